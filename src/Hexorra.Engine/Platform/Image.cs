using System.Numerics;

namespace Hexorra.Platform;

/// <summary>A sprite stretched over the element's rectangle and tinted by its colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;

    public override bool HitTest(Vector2 local)
    {
        if (sprite == null || (sprite.shape != SpriteShape.Hexagon && sprite.shape != SpriteShape.HexagonOutline
                               && sprite.shape != SpriteShape.Circle))
            return base.HitTest(local);
        float rx = transform.size.X / 2f, ry = transform.size.Y / 2f;
        if (rx <= 0 || ry <= 0) return false;
        var (l, b, r, t) = transform.LocalRect;
        float x = (local.X - (l + r) / 2f) / rx, y = (local.Y - (b + t) / 2f) / ry;
        if (sprite.shape == SpriteShape.Circle) return x * x + y * y <= 1f;
        // Flat-topped hexagon in a unit box: |y| <= 1 and the slanted sides.
        x = MathF.Abs(x); y = MathF.Abs(y);
        return y <= 1f && x <= 1f - y * 0.5f;
    }
}
