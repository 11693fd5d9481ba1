/*
 * Switches between two nodes, showing one and hiding the other, after raising isPopUp for the
 * panel or isSubPopUP for the prompt.
 */
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Services;

/// <summary>Opens the games-service panel (the trophy button) or the sign-in prompt alone.</summary>
public sealed class FirstLogInCheck : Component
{
    public Node? googleserviceGUI;
    public Node? attentionGUI;

    public void GPGSGUIOpen()
    {
        if (StarData.Instance.IsLive()) StarData.Instance.isPopUp = true;
        // An unset node is skipped, though the flag has already been raised.
        googleserviceGUI?.SetActive(true);
        attentionGUI?.SetActive(false);
    }

    public void FirstLoginCheck()
    {
        if (StarData.Instance.IsLive()) StarData.Instance.isSubPopUP = true;
        attentionGUI?.SetActive(true);
        googleserviceGUI?.SetActive(false);
    }
}
