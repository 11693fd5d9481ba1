/*
 * Passes IsOn to the music player only after the base click has run, then plays the click sound.
 */
namespace Hexorra.Framework;

/// <summary>The music switch.</summary>
public sealed class ButtonMusicToggle : TButton
{
    protected override bool? StoredState => Music.IsEnabled();

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        Music.instance.SetEnabled(IsOn, true);
        Sound.ButtonClick();
    }
}
