using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>Makes the hint display breathe: its group's opacity swings between 0.2 and 0.65 for ever.</summary>
public sealed class HintEffect : Component
{
    public CanvasGroup canvasG = null!;

    protected override void Awake()
    {
        canvasG = GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
        Tween.Value(this, 0.2f, 0.65f, 0.6f, OnUpdate).PingPong();
    }

    void OnUpdate(float value) => canvasG.alpha = value;
}
