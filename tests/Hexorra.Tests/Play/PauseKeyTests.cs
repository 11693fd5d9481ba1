using Hexorra.Framework;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Play;

public sealed class PauseKeyTests
{
    static bool PauseShowing(PlayGame g) => g.host.FindAll<PauseDialog>().Any(d => d.IsShowing());

    [Fact]
    public void The_back_key_pauses_a_level_and_the_next_press_resumes_it_without_opening_it_again()
    {
        using var g = new PlayGame(1, 2);
        g.host.StepFor(0.5f);
        g.host.Back();
        g.host.StepFor(0.5f);
        Assert.True(PauseShowing(g));
        g.host.Back();
        g.host.StepFor(1f);
        Assert.False(PauseShowing(g));
        Assert.Equal(GameScenes.Game, g.host.engine.ActiveScene);
        Assert.True(GameState.canPlay);
    }
}
