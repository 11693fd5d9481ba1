namespace Hexorra.Framework;

/// <summary>Opens a dialog of its type with its show option.</summary>
public sealed class ButtonOpenDialog : MyButton
{
    public DialogType dialogType;
    public DialogShow dialogShow;

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        var controller = DialogController.instance;
        controller.ShowDialog(controller.GetDialog(dialogType), dialogShow);
    }
}
