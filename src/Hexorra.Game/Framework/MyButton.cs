using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>The base of the framework's buttons: listens to the button on its own object and clicks.</summary>
public class MyButton : Component
{
    public Button? button;

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.onClick.AddListener(OnButtonClick);
    }

    public virtual void OnButtonClick() => Sound.ButtonClick();

    /// <summary>The back key went down this frame and no dialog is open to take it.</summary>
    protected static bool BackKeyWithNoDialog()
    {
        if (!Input.backKeyDown) return false;
        var dialogs = DialogController.Live;
        return dialogs == null || !dialogs.IsDialogShowing();
    }
}
