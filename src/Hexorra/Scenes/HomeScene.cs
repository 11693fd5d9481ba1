/*
 * Builds the home screen in one pass under a single canvas root and keeps no state of its own. The
 * widget helpers create the buttons, and Build then adds a component to each of the play,
 * settings, maker and title buttons and sets its target, so what a click does lives in those
 * components. The shared scene parts, the quit panel, the dialogs and the transition cover follow
 * once the visible controls exist.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 4, the home screen the pause dialog leads back to: the mark, a big play button, the audio switches, the
/// settings and the level maker, and the quit panel on the back key.
/// </summary>
public static class HomeScene
{
    public static void Build()
    {
        var root = Widgets.CanvasRoot("Home");
        var t = root.transform;
        Backdrop.Build(t, seed: 11);

        HexLogo.Build(t, new Vector2(0f, 380f), 110f);
        Widgets.Caption(t, "GameName", "Hexorra", new Vector2(0f, 190f), new Vector2(600f, 120f), 96f,
                        Palette.Title, outline: Palette.TitleOutline, outlineWidth: 6f);

        // The pulse goes on a holder around the button, which leaves the button's own transform
        // out of it.
        var playHolder = Widgets.Place(t, "PlayHolder", new Vector2(0f, -40f));
        playHolder.AddComponent<Pulse>();
        var play = Widgets.WideButton(playHolder.transform, "PlayButton", "play", null, Vector2.Zero, new Vector2(340f, 160f), Palette.Primary)
                          .gameObject.AddComponent<ButtonPlay>();
        // Read once while building: a later change of PlayTarget does not reach a button that
        // already exists.
        play.gotoIndex = TitleScene.PlayTarget;
        play.useScreenFader = true;

        // Four round buttons share this row, about 133 apart and 116 wide, which leaves some 17
        // between them.
        AudioToggles.Music(t, new Vector2(-200f, -280f), 116f);
        AudioToggles.Sound(t, new Vector2(-66f, -280f), 116f);
        var settings = Widgets.RoundButton(t, "SettingsButton", "settings", new Vector2(66f, -280f), 116f, Palette.Calm)
                              .gameObject.AddComponent<ButtonOpenDialog>();
        settings.dialogType = DialogType.Settings;
        var maker = Widgets.RoundButton(t, "MakerButton", "plus", new Vector2(200f, -280f), 116f, Palette.Secondary)
                           .gameObject.AddComponent<ButtonGotoScene>();
        maker.sceneIndex = GameScenes.Maker;
        maker.useScreenFader = true;

        var title = Widgets.RoundButton(t, "TitleButton", "back", new Vector2(-270f, 560f), 96f, Palette.Calm)
                           .gameObject.AddComponent<ButtonGotoScene>();
        title.sceneIndex = GameScenes.Title;
        title.useScreenFader = true;

        SceneKit.StarData(t);
        SceneKit.Controller<HomeController>(t, "Home", Music.Type.MainMusic);
        QuitPanel.Build(t);
        SceneKit.Dialogs(t);
        TransitionCover.Build(t);
    }
}
