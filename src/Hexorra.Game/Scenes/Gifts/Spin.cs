using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Gifts;

/// <summary>Turns its object slowly and forever (the glow behind a gift).</summary>
public sealed class Spin : Component
{
    public float degreesPerSecond = 20f;

    protected override void Update()
    {
        if (!Comfort.reducedMotion) transform.localRotation += degreesPerSecond * Time.deltaTime;
    }
}
