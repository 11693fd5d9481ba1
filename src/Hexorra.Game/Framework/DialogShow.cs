namespace Hexorra.Framework;

/// <summary>What happens to the dialog in front when another one is shown.</summary>
public enum DialogShow
{
    /// <summary>Refuse the new one while another is open.</summary>
    DONT_SHOW_IF_OTHERS_SHOWING = 0,
    /// <summary>Close the one in front, then show the new one.</summary>
    REPLACE_CURRENT = 1,
    /// <summary>Hide the one in front (it comes back when the new one closes).</summary>
    STACK = 2,
    /// <summary>Bring back a dialog that is already in the stack.</summary>
    SHOW_PREVIOUS = 3,
    /// <summary>Show the new one over the one in front, which stays visible.</summary>
    OVER_CURRENT = 4,
}
