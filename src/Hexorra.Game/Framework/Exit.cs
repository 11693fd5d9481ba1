using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Closes the games-service pop-ups on the back key, one level a press: a sub-pop-up first, then the pop-up under it.</summary>
public sealed class Exit : Component, IKeyHandler
{
    public const float FlagDelay = 0.2f;

    public Node[] popUp = Array.Empty<Node>();
    public Node[] subPopUp = Array.Empty<Node>();

    // The pop-ups cover the screen, so a back press closes one of them before the quit panel could open.
    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (press.key != KeyCode.Back || BackButton.Instance.isbackPopup || GameFlags.Current is not { } star) return false;
        bool closed = false;
        if (star.isPopUp && !star.isSubPopUP) { PopUPClose(); closed = true; }
        if (star.isSubPopUP) { SubPopUPClose(); closed = true; }
        return closed;
    }

    public void PopUPClose()
    {
        foreach (var node in popUp) node.SetActive(false);
        CallLater(nameof(IsPopUpClose), FlagDelay);
    }

    public void SubPopUPClose()
    {
        foreach (var node in subPopUp) node.SetActive(false);
        CallLater(nameof(IsSubPopUpClose), FlagDelay);
    }

    public void IsPopUpClose()
    {
        if (GameFlags.Current is { } star) star.isPopUp = false;
    }

    public void IsSubPopUpClose()
    {
        if (GameFlags.Current is { } star) star.isSubPopUP = false;
    }
}
