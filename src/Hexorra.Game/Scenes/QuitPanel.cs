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
        var gui = new Node("QuitGUI", root);
        Widgets.Cover(gui.transform, "Dim", Palette.Overlay, blocksPointer: true);
        var card = Widgets.Place(gui.transform, "Card", new Vector2(0f, 20f));
        card.AddComponent<PopIn>();
        var size = new Vector2(600f, 500f);
        Widgets.Panel(card.transform, "Panel", Vector2.Zero, size, Palette.Panel, 44f, Palette.PanelRim);
        Widgets.Panel(card.transform, "Ribbon", new Vector2(0f, size.Y / 2f - 6f), new Vector2(470f, 96f), Palette.Ribbon, 40f);
        var quit = gui.AddComponent<QuitGUI>();
        quit.quitNameText = Widgets.Caption(card.transform, "QuitName", "", new Vector2(0f, size.Y / 2f - 6f), new Vector2(430f, 96f), 46f,
                                            Color.White, outline: Palette.Ribbon.Darker(0.4f), outlineWidth: 3f);
        quit.quitInfoText = Widgets.Caption(card.transform, "QuitInfo", "", new Vector2(0f, 40f), new Vector2(size.X - 90f, 200f), 40f,
                                            Palette.PanelText, wrap: true);
        var yes = Widgets.RoundButton(card.transform, "QuitButton", "check", new Vector2(-120f, -140f), 128f, Palette.Confirm);
        yes.onClick.AddListener(() => { Sound.ButtonClick(); quit.GameQuit(); });
        var no = Widgets.RoundButton(card.transform, "CloseButton", "close", new Vector2(120f, -140f), 128f, Palette.Danger);
        no.onClick.AddListener(() => { Sound.ButtonClick(); quit.Close(); });
        gui.SetActive(false);

        var back = new Node("BackButton", root).AddComponent<BackButton>();
        back.backButtonGUI = gui;
        return back;
    }
}
