using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Services;
using Hexorra.Services;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 4, the home screen the pause dialog leads back to: the mark, a big play button, the audio switches, the
/// settings and the level maker, the games service's trophy and the store page's star, "play a code" from the
/// clipboard, and the quit panel on the back key.
/// </summary>
public static class HomeScene
{
    public static void Build()
    {
        var root = Widgets.CanvasRoot("Home");
        var keys = root.AddComponent<FocusScope>();
        var t = root.transform;
        Backdrop.Build(t, seed: 11);

        MenuParts.Header(t, new Vector2(0f, 380f), 110f, 190f, 96f);
        keys.initial = MenuParts.Play(t, new Vector2(0f, -40f)).GetComponent<Button>();
        MenuParts.PlayCode(t, new Vector2(0f, -565f), new Vector2(340f, 96f), GameScenes.Home);

        AudioToggles.Music(t, new Vector2(-200f, -280f), 116f);
        AudioToggles.Sound(t, new Vector2(-66f, -280f), 116f);
        MenuParts.Settings(t, new Vector2(66f, -280f), 116f);
        MenuParts.GotoButton(t, "MakerButton", "plus", new Vector2(200f, -280f), 116f, Palette.Secondary, GameScenes.Maker);
        MenuParts.GotoButton(t, "TitleButton", "back", new Vector2(-270f, 560f), 96f, Palette.Calm, GameScenes.Title);
        var trophy = GamesServicePanel.Trophy(t, new Vector2(-70f, -420f), 116f);
        Widgets.RoundButton(t, "RateButton", "star", new Vector2(70f, -420f), 116f, Palette.Primary).gameObject.AddComponent<ButtonRate>();

        SceneKit.StarData(t);
        SceneKit.Controller<HomeController>(t, "Home", Music.Type.MainMusic);
        MenuParts.Overlays(t, trophy); // its toast says why a pasted code cannot be played
    }
}
