using System.Numerics;

namespace Hexorra.Platform;

/// <summary>What a draw item does; a layer's begin and end bracket the items of a subtree marked to flatten.</summary>
public enum DrawKind { Image, Text, PushClip, PopClip, BeginLayer, EndLayer }

/// <summary>One entry of the frame's draw list, in back-to-front order; <paramref name="ambient"/> under an ambient node.</summary>
public readonly record struct DrawItem(DrawKind kind, Graphic? graphic, Transform transform, Matrix3x2 world, float alpha,
                                       bool ambient = false)
{
    /// <summary>The element's rectangle corners in world units: bottom-left, bottom-right, top-right, top-left.</summary>
    public (Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) Corners
    {
        get
        {
            var (l, b, r, t) = transform.LocalRect;
            return (Vector2.Transform(new(l, b), world), Vector2.Transform(new(r, b), world),
                    Vector2.Transform(new(r, t), world), Vector2.Transform(new(l, t), world));
        }
    }
}
