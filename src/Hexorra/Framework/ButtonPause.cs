namespace Hexorra.Framework;

/// <summary>Opens the pause dialog in place of whatever dialog is in front.</summary>
public sealed class ButtonPause : MyButton
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        DialogController.instance.ShowDialog(DialogType.Pause, DialogShow.REPLACE_CURRENT);
    }
}
