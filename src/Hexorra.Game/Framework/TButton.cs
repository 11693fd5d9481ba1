using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>A button that flips between two pictures when clicked.</summary>
public class TButton : MyButton
{
    public bool isOn;
    public Sprite? on;
    public Sprite? off;
    /// <summary>The picture that shows the state: the button's own image unless the scene names another (an icon on it, say).</summary>
    public Image? image;

    public bool IsOn
    {
        get => isOn;
        set { isOn = value; UpdateButtons(); }
    }

    protected override void Start()
    {
        base.Start();
        image ??= GetComponent<Image>();
        Follow(); // a switch of a stored setting shows it from its first frame
    }

    /// <summary>The stored switch this button pictures, if any: such a button follows every change of it, wherever made.</summary>
    protected virtual bool? StoredState => null;

    protected override void OnEnable()
    {
        if (StoredState == null) return;
        AudioSwitches.Listen(Follow);
        Follow();
    }

    protected override void OnDisable() => AudioSwitches.StopListening(Follow);

    void Follow()
    {
        if (this.IsLive() && StoredState is bool on) IsOn = on;
    }

    public override void OnButtonClick()
    {
        base.OnButtonClick();
        IsOn = !isOn;
    }

    public void UpdateButtons()
    {
        var target = image ?? GetComponent<Image>();
        if (target != null) target.sprite = isOn ? on : off;
    }
}
