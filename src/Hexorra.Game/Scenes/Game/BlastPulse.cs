using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Game;

/// <summary>The completion burst: its rings swell out from nothing each time it is shown.</summary>
public sealed class BlastPulse : Component
{
    protected override void OnEnable()
    {
        if (Comfort.reducedMotion) { transform.localScale = Vector3.One; return; }
        transform.localScale = Vector3.One * 0.2f;
        Tween.Scale(transform, Vector3.One, 0.6f).SetEase(Ease.OutBack);
    }
}
