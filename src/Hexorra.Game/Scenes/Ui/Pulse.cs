using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>A slow heartbeat that invites a tap: the object swells a little and back, again and again.</summary>
public sealed class Pulse : Component
{
    public float scale = 1.06f;
    public float period = 1.4f;

    protected override void Start()
    {
        if (!Comfort.reducedMotion) Tween.Scale(transform, new Vector3(scale, scale, 1f), period / 2f).SetEase(Ease.InOutSine).PingPong();
    }
}
