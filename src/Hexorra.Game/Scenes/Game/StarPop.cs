/*
 * Sets the node to 1.8 times full size whenever it is enabled, then eases it down slightly past
 * full size and back; reduced motion skips straight to full size.
 */
using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Game;

/// <summary>A revealed star lands with a little bounce.</summary>
public sealed class StarPop : Component
{
    protected override void OnEnable()
    {
        if (Comfort.reducedMotion) { transform.localScale = Vector3.One; return; }
        transform.localScale = Vector3.One * 1.8f;
        Tween.Scale(transform, Vector3.One, 0.35f).SetEase(Ease.OutBack);
    }
}
