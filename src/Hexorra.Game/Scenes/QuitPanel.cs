using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>
/// The quit panel the back key opens on the menus, with its switch: a dimmed screen, a card with the question in
/// the player's language, a tick that ends the game and a cross that closes the panel.
/// </summary>
public static class QuitPanel
{
    public static BackButton Build(Transform root)
    {
        var popup = PopupCard.Build(root, "QuitGUI", new Vector2(600f, 500f), new Vector2(0f, 20f));
        var gui = popup.root;
        var card = popup.card;
        var quit = gui.AddComponent<QuitGUI>();
        quit.quitNameText = popup.title;
        quit.quitInfoText = popup.Message("QuitInfo", new Vector2(0f, 40f), new Vector2(510f, 200f), 40f);
        var yes = Widgets.RoundButton(card, "QuitButton", "check", new Vector2(-120f, -140f), 128f, Palette.Confirm);
        yes.onClick.AddListener(() => { Sound.ButtonClick(); quit.GameQuit(); });
        var no = Widgets.RoundButton(card, "CloseButton", "close", new Vector2(120f, -140f), 128f, Palette.Danger);
        no.onClick.AddListener(() => { Sound.ButtonClick(); quit.Close(); });
        // The panel answers the keys while it is open; the ring starts on the cross, the safe choice.
        gui.GetComponent<FocusScope>()!.initial = no;
        gui.SetActive(false);

        var back = new Node("BackButton", root).AddComponent<BackButton>();
        back.backButtonGUI = gui;
        return back;
    }
}
