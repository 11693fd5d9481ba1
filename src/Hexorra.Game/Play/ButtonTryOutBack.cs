using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The way back out of a try-out, shown only while one is played: a click, or the back key while no dialog is
/// open, returns to where the try-out came from (the back key then no longer pauses).
/// </summary>
public sealed class ButtonTryOutBack : MyButton, IKeyHandler
{
    /// <summary>The pause button, whose back key this one takes over during a try-out; set in the scene.</summary>
    public ButtonPause? pause;

    protected override void Start()
    {
        base.Start();
        bool trying = TryOut.Current != null;
        gameObject.SetActive(trying);
        if (trying && pause != null) pause.useKeyCode = false;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        TryOut.Current?.Return();
    }

    // An open dialog stands in front and takes the back key before it comes here.
    bool IKeyHandler.OnKey(KeyPress press)
    {
        if (press.key != KeyCode.Back || TryOut.Current == null) return false;
        OnButtonClick();
        return true;
    }
}
