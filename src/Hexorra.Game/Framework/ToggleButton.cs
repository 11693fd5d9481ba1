using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Two buttons standing for on and off; only the one for the current state is shown.</summary>
public sealed class ToggleButton : Component
{
    public Button? on;
    public Button? off;
    public bool isOn;

    public bool IsOn
    {
        get => isOn;
        set { isOn = value; Apply(); }
    }

    public void Toggle() => IsOn = !isOn;

    void Apply()
    {
        on?.gameObject.SetActive(isOn);
        off?.gameObject.SetActive(!isOn);
    }
}
