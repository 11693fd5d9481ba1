using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The sound panel of the settings: one button for all audio. Its picture follows the effects switch; a press
/// turns everything off when effects are on (flipping each stored switch), or everything on when they are off.
/// </summary>
public sealed class SoundControll : Component
{
    public const float CheckDelay = 0.5f;

    public Image? button;
    public Sprite?[] soundSprite = new Sprite?[2];
    public bool isSoundOn;
    public bool isMusicOn;

    protected override void OnEnable()
    {
        CallLater(nameof(SoundCheck), CheckDelay);
        AudioSwitches.Listen(Follow);
    }

    protected override void OnDisable() => AudioSwitches.StopListening(Follow);

    /// <summary>A switch pressed elsewhere shows here at once (the state is read as the panel's check reads it).</summary>
    void Follow()
    {
        if (!applying && this.IsLive()) SoundCheck();
    }

    bool applying;

    public void SoundCheck()
    {
        isSoundOn = Sound.IsEnabled();
        isMusicOn = Music.IsEnabled();
        Picture(isSoundOn);
    }

    public void SoundChange()
    {
        if (isSoundOn) SoundOff();
        else SoundOn();
    }

    public void SoundOn()
    {
        Picture(true);
        isSoundOn = true;
        isMusicOn = true;
        SoundApply();
    }

    public void SoundOff()
    {
        Picture(false);
        isSoundOn = !Sound.IsEnabled();
        isMusicOn = !Music.IsEnabled();
        SoundApply();
    }

    public void SoundApply()
    {
        // The panel's own two writes must not read the switches back between them.
        applying = true;
        try { Apply(); }
        finally { applying = false; }
    }

    void Apply()
    {
        if (Sound.instance.IsLive()) Sound.instance.SetEnabled(isSoundOn);
        else AudioSwitches.StoreSound(isSoundOn);
        if (Music.instance.IsLive()) Music.instance.SetEnabled(isMusicOn, true);
        else AudioSwitches.StoreMusic(isMusicOn);
    }

    void Picture(bool on)
    {
        if (button != null) button.sprite = soundSprite[on ? 1 : 0];
    }
}
