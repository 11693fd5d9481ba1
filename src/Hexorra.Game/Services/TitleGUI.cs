using Hexorra.Platform;

namespace Hexorra.Services;

/// <summary>
/// The title's link to the games service: it shows the title's buttons, and signs a returning player in by
/// themselves a moment after the title comes up. A first-time player is never asked for a name uninvited.
/// </summary>
public sealed class TitleGUI : Component
{
    /// <summary>Long enough for the games service to be set up first.</summary>
    public const float SignInDelay = 0.5f;

    public Node? StarButton;
    public Node? sounButton;
    public Node? CopyRight;

    protected override void Start()
    {
        ButtonOn();
        if (Clients.games.knowsPlayer) CallLater(nameof(GoogleLogin), SignInDelay);
    }

    public void GoogleLogin()
    {
        if (GPGSSystem.Instance.isSignedIn()) return;
        GPGSSystem.Instance.Login();
        Prefs.SetInt("FirstGame", 1);
    }

    public void ButtonOn()
    {
        sounButton?.SetActive(true);
        StarButton?.SetActive(true);
        CopyRight?.SetActive(true);
    }
}
