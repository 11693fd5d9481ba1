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
}
