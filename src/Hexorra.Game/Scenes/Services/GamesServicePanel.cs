using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;
using Hexorra.Services;

namespace Hexorra.Scenes.Services;

/// <summary>
/// The games service on a menu screen: the trophy button, the panel it opens (log in or out, achievements, hall
/// of fame, feedback), the sign-in prompt over it, and the back key closing them one at a time.
/// </summary>
public static class GamesServicePanel
{
    static readonly Vector2 PanelSize = new(600f, 720f);
    static readonly Vector2 PromptSize = new(580f, 560f);
    static readonly Vector2 RowSize = new(440f, 104f);

    /// <summary>Builds the trophy button at <paramref name="at"/>; the panels go on top later, with <see cref="BuildPanels"/>.</summary>
    public static Button Trophy(Transform root, Vector2 at, float diameter) =>
        Widgets.RoundButton(root, "GamesServiceButton", "trophy", at, diameter, Palette.Title.Darker(0.1f));

    /// <summary>The panel and the prompt, above the screen's content, wired to <paramref name="trophy"/>.</summary>
    public static FirstLogInCheck BuildPanels(Transform root, Button trophy)
    {
        var attention = Prompt(root, out var prompt);
        var panel = Panel(root, attention.root);
        // The prompt draws over the panel.
        attention.root.transform.SetSiblingIndex(panel.root.transform.GetSiblingIndex() + 1);

        var check = new Node("FirstLogInCheck", root).AddComponent<FirstLogInCheck>();
        check.googleserviceGUI = panel.root;
        check.attentionGUI = attention.root;
        trophy.onClick.AddListener(() => { Sound.ButtonClick(); check.GPGSGUIOpen(); });

        var exit = new Node("Exit", root).AddComponent<Exit>();
        exit.popUp = new[] { panel.root };
        exit.subPopUp = new[] { attention.root };

        panel.root.SetActive(false);
        attention.root.SetActive(false);
        return check;
    }

    static PopupCard Panel(Transform root, Node attention)
    {
        var popup = PopupCard.Build(root, "GoogleGUI", PanelSize);
        var gui = popup.root.AddComponent<GoogleGUI>();
        gui.attention = attention;
        gui.gpgsNameText = popup.title;
        gui.playerNameText = Widgets.Caption(popup.card, "PlayerName", "", new Vector2(0f, 268f), new Vector2(PanelSize.X - 80f, 40f), 30f,
                                             Palette.PanelText.WithAlpha(0.8f));

        float y = 180f;
        var logIn = Row(popup, "LogInButton", "check", y, Palette.Confirm, gui.LogIn, out gui.logInNameText);
        var logOut = Row(popup, "LogOutButton", "close", y, Palette.Calm, gui.LogOut, out gui.logOutNameText);
        gui.logInButton = logIn.gameObject;
        gui.logOutButton = logOut.gameObject;
        Row(popup, "AchievementsButton", "trophy", y - 140f, Palette.Primary, gui.ShowAchieve, out gui.ahcieveNameText);
        Row(popup, "LeaderboardButton", "leaderboard", y - 280f, Palette.Secondary, gui.ShowLeaderBoard, out gui.rankingNameText);
        Row(popup, "FeedbackButton", "mail", y - 420f, Palette.Calm, gui.FeedBack, out gui.feedBackNameText);
        popup.CloseCross(gui.Close);
        return popup;
    }

    static PopupCard Prompt(Transform root, out Attention attention)
    {
        var popup = PopupCard.Build(root, "Attention", PromptSize, new Vector2(0f, -20f));
        attention = popup.root.AddComponent<Attention>();
        attention.attenNameText = popup.title;
        attention.firstLogInInfoText = popup.Message("FirstLogIn", new Vector2(0f, 70f), new Vector2(PromptSize.X - 90f, 220f), 36f);
        var a = attention;
        Row(popup, "LogInButton", "check", -150f, Palette.Confirm, a.LogIn, out attention.logInText);
        popup.CloseCross(a.Close);
        return popup;
    }

    /// <summary>A wide labelled button of the panel; its label is written by the panel's binder.</summary>
    static Button Row(PopupCard popup, string name, string icon, float y, Color face, Action onClick, out Text? label)
    {
        var button = Widgets.WideButton(popup.card, name, icon, "", new Vector2(0f, y), RowSize, face);
        button.onClick.AddListener(() => { Sound.ButtonClick(); onClick(); });
        label = button.gameObject.Find("Label")?.GetComponent<Text>();
        return button;
    }
}
