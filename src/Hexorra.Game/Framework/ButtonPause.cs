using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Opens the pause dialog in place of whatever dialog is in front; with <see cref="useKeyCode"/> the back key does too.</summary>
public sealed class ButtonPause : MyButton, IKeyHandler
{
    /// <summary>The back key pauses the game while no dialog is open (a dialog takes the key itself).</summary>
    public bool useKeyCode;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        DialogController.instance.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }

    // An open dialog stands in front and takes the back key before it comes here.
    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (!useKeyCode || press.key != KeyCode.Back) return false;
        OnButtonClick();
        return true;
    }
}
