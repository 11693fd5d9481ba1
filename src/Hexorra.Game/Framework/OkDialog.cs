/*
 * Runs the optional callback before closing, so an exception in it leaves the dialog open.
 */
namespace Hexorra.Framework;

/// <summary>A message with one button.</summary>
public sealed class OkDialog : Dialog
{
    public Action? onOkClick;

    public void OnOkClick()
    {
        Sound.ButtonClick();
        onOkClick?.Invoke();
        Sound.ButtonClick();
        Close();
    }
}
