using System.Text;
using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Services;

/// <summary>
/// The games-service panel: log in or log out (whichever fits), the achievements, the hall of fame and the
/// feedback mail. Signed out, the achievements and the hall of fame show the sign-in prompt instead.
/// </summary>
public sealed class GoogleGUI : Component
{
    public const float RecheckDelay = 3.0f;
    public const string MailSubject = "[Hexorra] FeedBack Mail";

    public Node? attention;
    public Node? logInButton;
    public Node? logOutButton;
    public Text? gpgsNameText;
    public Text? logInNameText;
    public Text? logOutNameText;
    public Text? ahcieveNameText;
    public Text? rankingNameText;
    public Text? feedBackNameText;
    /// <summary>Who is signed in, under the title; empty while signed out.</summary>
    public Text? playerNameText;

    protected override void OnEnable()
    {
        TransText();
        LoginCheck();
    }

    public void TransText()
    {
        var row = TransSystem.Instance.RowFor(StarData.CurrentLanguage);
        if (row == null) return;
        FontChange(row.fontNo);
        Set(gpgsNameText, row.gpgsName);
        Set(logInNameText, row.loginName);
        Set(logOutNameText, row.logoutName);
        Set(ahcieveNameText, row.achieveName);
        Set(rankingNameText, row.rankingName);
        Set(feedBackNameText, row.feedBackName);
    }

    public void FontChange(int no)
    {
        var font = TransSystem.Instance.CurrentFont(no);
        foreach (var label in new[] { gpgsNameText, logInNameText, logOutNameText, ahcieveNameText, rankingNameText, feedBackNameText })
            if (label != null) label.font = font;
    }

    static void Set(Text? label, string? text)
    {
        if (label != null) label.text = text ?? "";
    }

    public void LoginCheck()
    {
        bool signedIn = GPGSSystem.Instance.islogin;
        logInButton?.SetActive(!signedIn);
        logOutButton?.SetActive(signedIn);
        if (playerNameText != null) playerNameText.text = signedIn ? Clients.games.playerName ?? "" : "";
    }

    public void LogIn()
    {
        if (!GPGSSystem.Instance.islogin) GPGSSystem.Instance.SignIn();
        CallLater(nameof(LoginCheck), RecheckDelay);
    }

    public void LogOut()
    {
        GPGSSystem.Instance.SignOut();
        CallLater(nameof(LoginCheck), RecheckDelay);
    }

    public void ShowAchieve()
    {
        var service = GPGSSystem.Instance;
        if (!service.islogin)
        {
            attention?.SetActive(true);
            return;
        }
        service.StarAhieveCheck();
        service.StageAchieveCheck();
        service.ShowGPGSAchievement();
    }

    public void ShowLeaderBoard()
    {
        var service = GPGSSystem.Instance;
        if (!service.islogin)
        {
            attention?.SetActive(true);
            return;
        }
        service.LeaderBoardReport(0, StarData.Instance.IsLive() ? StarData.Instance.totalStars : 0);
        service.ShowLeaderBoard();
    }

    /// <summary>Opens the player's mail program with a mail to the developers that names this machine.</summary>
    public void FeedBack() => CUtils.OpenURL(FeedbackUri(ServicesConfig.Current.feedbackMail, Device.model, Device.operatingSystem));

    public static string FeedbackUri(string recipient, string model, string operatingSystem)
    {
        string subject = EscapeURL(MailSubject);
        string body = EscapeURL("Do you have a problem?." + "\n\n\n\n" + "________Device Model : " + model
                                + "\n\n" + "Device OS : " + operatingSystem + "\n\n" + "________");
        return "mailto:" + recipient + "?subject=" + subject + "&body=" + body;
    }

    /// <summary>
    /// Escapes text for a mail address line: UTF-8 bytes, a space as %20, control bytes, bytes past ASCII and the
    /// characters that mean something in an address as % and two lower-case hex digits; the rest as they are.
    /// </summary>
    public static string EscapeURL(string url)
    {
        const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";
        var sb = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(url))
        {
            if (b == (byte)' ') sb.Append('+');
            else if (b < 0x20 || b > 0x7E || Reserved.IndexOf((char)b) >= 0) sb.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append((char)b);
        }
        return sb.ToString().Replace("+", "%20");
    }

    public void Close()
    {
        if (StarData.Instance.IsLive()) StarData.Instance.isPopUp = false;
        gameObject.SetActive(false);
    }
}
