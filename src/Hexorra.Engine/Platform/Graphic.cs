using System.Numerics;

namespace Hexorra.Platform;

/// <summary>Something drawn: a picture or a text, in hierarchy order, its opacity multiplied by the groups above it.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>Whether the pointer can hit this element.</summary>
    public bool raycastTarget = true;

    /// <summary>Whether a point in the element's local units lies on it.</summary>
    public virtual bool HitTest(Vector2 local)
    {
        var (l, b, r, t) = transform.LocalRect;
        return local.X >= l && local.X <= r && local.Y >= b && local.Y <= t;
    }
}
