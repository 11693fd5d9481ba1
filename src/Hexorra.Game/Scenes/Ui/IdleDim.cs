using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>A button that cannot be pressed just now looks faded, so the player sees it is resting.</summary>
public sealed class IdleDim : Component
{
    public const float Faded = 0.45f;

    Button? button;
    CanvasGroup? group;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        group = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
    }

    protected override void Update()
    {
        if (button != null && group != null) group.alpha = button.interactable ? 1f : Faded;
    }
}
