using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 0, the title: the sky, the hexagon mark popping in over the game's name, the big play button, the sound
/// switch and the settings, the copyright line, and the quit panel on the back key.
/// </summary>
public static class TitleScene
{
    /// <summary>Where Play leads: the world screen.</summary>
    public static int PlayTarget = GameScenes.Worlds;

    public static void Build()
    {
        var root = Widgets.CanvasRoot("Title");
        var t = root.transform;
        Backdrop.Build(t);

        HexLogo.Build(t, new Vector2(0f, 330f), 150f);
        Widgets.Caption(t, "GameName", "Hexorra", new Vector2(0f, 70f), new Vector2(640f, 150f), 124f,
                        Palette.Title, outline: Palette.TitleOutline, outlineWidth: 7f);

        var playHolder = Widgets.Place(t, "PlayHolder", new Vector2(0f, -170f));
        playHolder.AddComponent<Pulse>();
        var play = Widgets.WideButton(playHolder.transform, "PlayButton", "play", null, Vector2.Zero, new Vector2(340f, 160f), Palette.Primary)
                          .gameObject.AddComponent<ButtonPlay>();
        play.gotoIndex = PlayTarget;
        play.useScreenFader = true;

        AudioToggles.Sound(t, new Vector2(-110f, -400f), 120f);
        var settings = Widgets.RoundButton(t, "SettingsButton", "settings", new Vector2(110f, -400f), 120f, Palette.Calm)
                              .gameObject.AddComponent<ButtonOpenDialog>();
        settings.dialogType = DialogType.Settings;
        settings.dialogShow = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING;

        Widgets.Caption(t, "Copyright", "\u00a9 2026 Hexorra", new Vector2(0f, -590f), new Vector2(600f, 50f), 28f, Palette.Caption.WithAlpha(0.7f));

        SceneKit.StarData(t);
        SceneKit.Controller<FirstSceneController>(t, "Title", Music.Type.MainMusic);
        QuitPanel.Build(t);
        SceneKit.Dialogs(t);
        TransitionCover.Build(t);
    }
}
