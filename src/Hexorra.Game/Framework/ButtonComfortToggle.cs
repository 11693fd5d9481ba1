namespace Hexorra.Framework;

/// <summary>A switch of the settings dialog for one of the comfort settings, kept like the music switch.</summary>
public sealed class ButtonComfortToggle : TButton
{
    /// <summary>The store key it switches: <see cref="Comfort.PatternsKey"/> or <see cref="Comfort.ReducedMotionKey"/>.</summary>
    public string key = Comfort.PatternsKey;

    protected override void Start()
    {
        base.Start();
        IsOn = Current();
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        if (key == Comfort.ReducedMotionKey) Comfort.SetReducedMotion(IsOn);
        else Comfort.SetPatterns(IsOn);
    }

    bool Current() => key == Comfort.ReducedMotionKey ? Comfort.reducedMotion : Comfort.patterns;
}
