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
/// Scene 0, the title: the sky, the hexagon mark popping in over the game's name, the big play button, the sound
/// switch, the games service's trophy and the settings, "play a code", the copyright line, and the quit panel on the
/// back key.
/// </summary>
public static class TitleScene
{
    /// <summary>Where Play leads: the world screen.</summary>
    public const int PlayTarget = GameScenes.Worlds;

    public static void Build()
    {
        var root = Widgets.CanvasRoot("Title");
        var keys = root.AddComponent<FocusScope>();
        var t = root.transform;
        Backdrop.Build(t);

        MenuParts.Header(t, new Vector2(0f, 330f), 150f, 70f, 124f);
        keys.initial = MenuParts.Play(t, new Vector2(0f, -170f)).GetComponent<Button>();
        var sound = AudioToggles.Sound(t, new Vector2(-180f, -400f), 120f);
        var trophy = GamesServicePanel.Trophy(t, new Vector2(0f, -400f), 120f);
        MenuParts.Settings(t, new Vector2(180f, -400f), 120f);
        // The level maker keeps an entrance of its own, small and out of the way of play.
        MenuParts.GotoButton(t, "MakerButton", "plus", new Vector2(280f, 570f), 84f, Palette.Secondary, GameScenes.Maker);
        // A level shared as a code is played from here, the screen every player passes.
        MenuParts.PlayCode(t, new Vector2(0f, -508f), new Vector2(300f, 72f), GameScenes.Title);

        var copyright = Widgets.Caption(t, "Copyright", "\u00a9 2026 Hexorra", new Vector2(0f, -590f), new Vector2(600f, 50f), 28f, Palette.Caption.WithAlpha(0.7f));

        SceneKit.StarData(t);
        SceneKit.Controller<FirstSceneController>(t, "Title", Music.Type.MainMusic);
        new Node("DailyWarmUp", t).AddComponent<DailyWarmUp>();
        // The sound switch, the trophy and the copyright come up once the title has started.
        var title = new Node("TitleGUI", t).AddComponent<TitleGUI>();
        title.StarButton = trophy.gameObject;
        title.sounButton = sound.gameObject;
        title.CopyRight = copyright.gameObject;
        foreach (var shownLater in new[] { trophy.gameObject, sound.gameObject, copyright.gameObject }) shownLater.SetActive(false);
        MenuParts.Overlays(t, trophy);
    }
}
