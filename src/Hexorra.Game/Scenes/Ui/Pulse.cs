using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>
/// A slow heartbeat that invites a tap: the object swells a little and back, again and again. Ambient: when
/// nobody has touched the game for a while, or a dialog covers the screen, it holds still where it is.
/// </summary>
public sealed class Pulse : Component
{
    public float scale = 1.06f;
    public float period = 1.4f;
    float time;

    protected override void Awake() => gameObject.ambient = true;

    protected override void Update()
    {
        if (Comfort.reducedMotion || Ambient.holdStill) return;
        time += Time.deltaTime;
        // Eased in and out at both ends, as a ping-pong between rest and full size would be.
        float k = 0.5f - 0.5f * MathF.Cos(time * 2f * MathF.PI / period);
        float s = 1f + (scale - 1f) * k;
        transform.localScale = new Vector3(s, s, 1f);
    }
}
