namespace Hexorra.Framework;

/// <summary>A question with a yes and a no button.</summary>
public class YesNoDialog : Dialog
{
    public Action? onYesClick;
    public Action? onNoClick;

    public virtual void OnYesClick()
    {
        onYesClick?.Invoke();
        Sound.ButtonClick();
        Close();
    }

    public virtual void OnNoClick()
    {
        onNoClick?.Invoke();
        Sound.ButtonClick();
        Close();
    }
}
