using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// Makes the hint display breathe: its group's opacity swings between 0.2 and 0.65 for ever, while the player
/// holds hints. With none left it goes still and dark, so it no longer invites a press that cannot help.
/// </summary>
public sealed class HintEffect : Component
{
    public CanvasGroup canvasG = null!;
    Tween? pulse;

    protected override void Awake()
    {
        canvasG = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        GameState.hint.Subscribe(this, OnHintsChanged); // released with this component
        OnHintsChanged();
    }

    public bool IsPulsing => pulse is { IsRunning: true };

    void OnUpdate(float value) => canvasG.alpha = value;

    void OnHintsChanged()
    {
        bool any = GameState.hint.GetValue() > 0;
        if (any && !IsPulsing) pulse = Tween.Value(this, 0.2f, 0.65f, 0.6f, OnUpdate).PingPong();
        if (any) return;
        pulse?.Cancel();
        pulse = null;
        canvasG.alpha = 0f;
    }
}
