using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The way back out of a try-out, shown only while one is played: a click, or the back key while no dialog is
/// open, returns to where the try-out came from (the back key then no longer pauses).
/// </summary>
public sealed class ButtonTryOutBack : MyButton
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

    protected override void Update()
    {
        if (BackKeyWithNoDialog()) OnButtonClick();
    }
}
