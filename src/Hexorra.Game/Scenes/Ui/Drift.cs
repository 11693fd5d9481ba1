using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>
/// Floats a decoration slowly upwards, turning gently, and brings it back in at the bottom. Ambient: when nobody
/// has touched the game for a while, or a dialog covers the screen, it holds still, and goes on from there after.
/// </summary>
public sealed class Drift : Component
{
    public float speed = 12f;
    const float Top = 700f, Bottom = -700f;

    protected override void Awake() => gameObject.ambient = true;

    protected override void Update()
    {
        if (Comfort.reducedMotion || Ambient.holdStill) return;
        var p = transform.localPosition;
        p.Y += speed * Time.deltaTime;
        if (p.Y > Top) p.Y = Bottom;
        transform.localPosition = p;
        transform.localRotation += speed * 0.3f * Time.deltaTime;
    }
}
