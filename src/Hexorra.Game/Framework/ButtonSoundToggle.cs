namespace Hexorra.Framework;

/// <summary>The sound-effects switch. The first click is silenced by switching off; switching on lets the second be heard.</summary>
public sealed class ButtonSoundToggle : TButton
{
    protected override bool? StoredState => Sound.IsEnabled();

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Sound.instance.SetEnabled(IsOn);
        Sound.ButtonClick();
    }
}
