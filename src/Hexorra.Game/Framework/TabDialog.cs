/*
 * Switches pages by walking the tab buttons and calling overridable hooks for each index, which
 * show the chosen page and hide the others.
 */
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>A dialog with tabs: one content page per tab button, only the current one shown.</summary>
public class TabDialog : Dialog
{
    public Node[] tabButtons = Array.Empty<Node>();
    public Node[] tabContents = Array.Empty<Node>();
    public Node[] tabNameObjects = Array.Empty<Node>();
    public string[] tabName = Array.Empty<string>();
    public int currentTab;

    public void TabChanged(int index)
    {
        Sound.ButtonClick();
        currentTab = index;
        for (int i = 0; i < tabButtons.Length; i++)
        {
            TabVisible(i);
            if (i == index) TabSelected(i);
            else TabUnselected(i);
        }
    }

    /// <summary>
    /// Asking for the current tab does nothing: no click sound and no hook calls.
    /// </summary>
    public void SetCurrentTab(int index)
    {
        if (index != currentTab) TabChanged(index);
    }

    public virtual void TabVisible(int index) { }
    /// <summary>
    /// A button without a matching page is tolerated: with 3 buttons and 2 pages, index 2 shows
    /// nothing.
    /// </summary>
    public virtual void TabSelected(int index) { if (index < tabContents.Length) tabContents[index].SetActive(true); }
    public virtual void TabUnselected(int index) { if (index < tabContents.Length) tabContents[index].SetActive(false); }
}
