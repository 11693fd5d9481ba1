using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>Each time the object is shown it grows in from a little smaller with a soft overshoot.</summary>
public sealed class PopIn : Component
{
    public float from = 0.7f;
    public float length = 0.3f;

    protected override void OnEnable()
    {
        if (Comfort.reducedMotion) { transform.localScale = Vector3.One; return; }
        transform.localScale = new Vector3(from, from, 1f);
        Tween.Scale(transform, Vector3.One, length).SetEase(Ease.OutBack);
    }
}
