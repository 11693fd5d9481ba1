/*
 * Fills its labels in the current language on every enable and raises StarData's isSubPopUP flag.
 * Close lowers that flag at once, but the object stays active until closePopup runs CloseDelay
 * later.
 */
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Services;

/// <summary>The sign-in prompt: why signing in helps, and a button to do it. It closes a moment after its cross.</summary>
public sealed class Attention : Component
{
    public const float CloseDelay = 0.3f;

    public Text? attenNameText;
    public Text? firstLogInInfoText;
    public Text? logInText;

    protected override void OnEnable()
    {
        if (StarData.Instance.IsLive()) StarData.Instance.isSubPopUP = true;
        TransText();
    }

    public void TransText()
    {
        var row = TransSystem.Instance.RowFor(StarData.CurrentLanguage);
        // With no row for the language, the labels keep the text and font they already had.
        if (row == null) return;
        FontChange(row.fontNo);
        if (attenNameText != null) attenNameText.text = row.attentionName ?? "";
        if (firstLogInInfoText != null) firstLogInInfoText.text = row.FirstLogIn ?? "";
        if (logInText != null) logInText.text = row.LogInText ?? "";
    }

    public void FontChange(int no)
    {
        var font = TransSystem.Instance.CurrentFont(no);
        foreach (var label in new[] { attenNameText, firstLogInInfoText, logInText })
            if (label != null) label.font = font;
    }

    /// <summary>Signs in if need be; the prompt stays open.</summary>
    public void LogIn()
    {
        // SignIn asks the client even when already signed in, hence the test; islogin changes only
        // when the answer reaches the main loop.
        if (!GPGSSystem.Instance.islogin) GPGSSystem.Instance.SignIn();
    }

    public void Close()
    {
        if (StarData.Instance.IsLive()) StarData.Instance.isSubPopUP = false;
        CallLater(nameof(closePopup), CloseDelay);
    }

    public void closePopup() => gameObject.SetActive(false);
}
