/*
 * Opens the maker scene, checks its title text, and leaves it once by the button and once by the
 * back key, stepping past the scene change before it reads the active scene.
 */
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests.Scenes;

public sealed class MakerSceneTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_maker_leads_back_to_the_title_by_button_or_back_key(bool byKey)
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Maker);
        host.StepFor(0.5f);
        Assert.Equal("World 1 · Level 1", host.FindNode("Title")!.GetComponent<Text>()!.text);
        if (byKey) host.Back();
        else host.Click(host.FindNode("BackButton")!);
        host.StepFor(1.5f);
        Assert.Equal(GameScenes.Title, host.engine.ActiveScene);
    }
}
