using Hexorra.Framework;
using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>A gentle up-and-down float around the place the node was put; ambient, so it holds still when nobody plays.</summary>
public sealed class Bob : Component
{
    public float height = 12f;
    public float period = 3.2f;
    Vector3 rest;
    float time;

    protected override void Awake()
    {
        rest = transform.localPosition;
        gameObject.ambient = true;
    }

    protected override void Update()
    {
        if (Comfort.reducedMotion) { transform.localPosition = rest; return; }
        if (Input.settled) return;
        time += Time.deltaTime;
        transform.localPosition = rest + new Vector3(0f, height * MathF.Sin(time * 2f * MathF.PI / period), 0f);
    }
}
