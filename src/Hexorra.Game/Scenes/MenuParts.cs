using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Services;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>What the title and home screens share: the mark over the game's name, and the big pulsing play button.</summary>
public static class MenuParts
{
    public static void Header(Transform root, Vector2 logoAt, float cellWidth, float nameY, float nameSize)
    {
        HexLogo.Build(root, logoAt, cellWidth);
        Widgets.Caption(root, "GameName", "Hexorra", new Vector2(0f, nameY), new Vector2(640f, nameSize * 1.2f), nameSize,
                        Palette.Title, outline: Palette.TitleOutline, outlineWidth: nameSize * 0.06f);
    }

    /// <summary>The play button, leading (through the fader, a second after the tap) to where Play goes.</summary>
    public static ButtonPlay Play(Transform root, Vector2 at)
    {
        var holder = Widgets.Place(root, "PlayHolder", at);
        holder.AddComponent<Pulse>();
        var play = Widgets.WideButton(holder.transform, "PlayButton", "play", null, Vector2.Zero, new Vector2(340f, 160f), Palette.Primary)
                          .gameObject.AddComponent<ButtonPlay>();
        play.gotoIndex = TitleScene.PlayTarget;
        play.useScreenFader = true;
        return play;
    }

    /// <summary>The round button that opens the settings dialog.</summary>
    public static ButtonOpenDialog Settings(Transform root, Vector2 at, float diameter)
    {
        var settings = Widgets.RoundButton(root, "SettingsButton", "settings", at, diameter, Palette.Calm)
                              .gameObject.AddComponent<ButtonOpenDialog>();
        settings.dialogType = DialogType.Settings;
        settings.dialogShow = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING;
        return settings;
    }

    /// <summary>A round button that goes to a scene through the fader.</summary>
    /// <summary>"Play a code", its label in the player's language; back from the shared level leads to <paramref name="returnScene"/>.</summary>
    public static ButtonPlayCode PlayCode(Transform root, Vector2 at, Vector2 size, int returnScene)
    {
        var button = Widgets.WideButton(root, "PlayCodeButton", "copy", ButtonPlayCode.Label, at, size, Palette.Secondary);
        if (button.gameObject.Find("Label") is { } label)
        {
            var words = label.AddComponent<RowText>();
            words.pick = row => row.PlayCodeName;
            words.english = ButtonPlayCode.Label;
        }
        var code = button.gameObject.AddComponent<ButtonPlayCode>();
        code.returnScene = returnScene;
        return code;
    }

    public static ButtonGotoScene GotoButton(Transform root, string name, string icon, Vector2 at, float diameter, Color face, int scene)
    {
        var button = Widgets.RoundButton(root, name, icon, at, diameter, face).gameObject.AddComponent<ButtonGotoScene>();
        button.sceneIndex = scene;
        button.useScreenFader = true;
        return button;
    }

    /// <summary>
    /// What every menu screen ends with, drawn over its content: the games-service panels when the screen has a
    /// trophy, a toast, the quit panel, the dialogs and the cover.
    /// </summary>
    public static void Overlays(Transform root, Button? trophy = null)
    {
        if (trophy != null) GamesServicePanel.BuildPanels(root, trophy);
        ToastView.Build(root, new Vector2(0f, -240f));
        QuitPanel.Build(root);
        SceneKit.Dialogs(root);
        TransitionCover.Build(root);
    }
}
