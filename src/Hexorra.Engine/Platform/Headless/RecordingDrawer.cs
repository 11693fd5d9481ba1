using System.Numerics;

namespace Hexorra.Platform;

/// <summary>One thing the frame paints, as a test reads it.</summary>
/// <param name="path">The node's names from its root down, joined by "/".</param>
/// <param name="opacity">The opacity it is painted at: its own colour's alpha times every group above it.</param>
/// <param name="position">Where its node stands in the world.</param>
public readonly record struct Drawn(string path, DrawKind kind, Graphic? graphic, float opacity, Vector3 position)
{
    public override string ToString() => $"{kind} {path} @{opacity:0.###}";
}

/// <summary>
/// The draw list as data: what a window would paint this frame, back to front (a later entry covers an earlier
/// one), with the opacity it would be painted at. Lets a test check drawing without a window.
/// </summary>
public sealed class RecordingDrawer
{
    readonly Engine engine;
    readonly List<DrawItem> items = new();

    public RecordingDrawer(Engine engine) { this.engine = engine; }

    public List<Drawn> Record()
    {
        engine.BuildDrawList(items);
        var drawn = new List<Drawn>(items.Count);
        foreach (var item in items)
        {
            float opacity = item.graphic == null ? item.alpha : item.graphic.color.a * item.alpha;
            drawn.Add(new Drawn(PathOf(item.transform), item.kind, item.graphic, opacity, item.transform.position));
        }
        return drawn;
    }

    static string PathOf(Transform t)
    {
        var names = new Stack<string>();
        for (var at = t; at != null; at = at.Parent) names.Push(at.node.name);
        return string.Join("/", names);
    }
}
