using System.Numerics;

namespace Hexorra.Platform.Desktop;

/// <summary>A signed distance: negative inside the shape, in the units of the point.</summary>
public delegate float Sdf(Vector2 p);

/// <summary>
/// Signed distance shapes and their combinations. Pictures are painted from these, so every edge gets an exact
/// half-pixel of anti-aliasing at whatever size the picture is rendered.
/// </summary>
public static class Shapes
{
    public static Sdf Circle(Vector2 c, float r) => p => Vector2.Distance(p, c) - r;

    /// <summary>An ellipse filling the box from <paramref name="c"/> - <paramref name="half"/> to c + half (close to exact when nearly round).</summary>
    public static Sdf Ellipse(Vector2 c, Vector2 half)
    {
        float m = MathF.Min(half.X, half.Y);
        return p =>
        {
            var q = p - c;
            float k0 = (q / half).Length();
            float k1 = (q / (half * half)).Length();
            return k1 < 1e-6f ? -m : k0 * (k0 - 1f) / k1;
        };
    }

    /// <summary>A box centred on <paramref name="c"/> with half sizes and rounded corners of radius <paramref name="r"/>.</summary>
    public static Sdf Box(Vector2 c, Vector2 half, float r = 0f)
    {
        r = MathF.Min(r, MathF.Min(half.X, half.Y));
        return p =>
        {
            var q = Vector2.Abs(p - c) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        };
    }

    /// <summary>A stroke from a to b with round caps.</summary>
    public static Sdf Capsule(Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-6f), 0f, 1f);
        return (pa - ba * h).Length() - halfWidth;
    };

    /// <summary>Any simple polygon, corners in order.</summary>
    public static Sdf Polygon(params Vector2[] v)
    {
        var pts = (Vector2[])v.Clone();
        return p =>
        {
            float d = Vector2.DistanceSquared(p, pts[0]);
            float s = 1f;
            for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i, i++)
            {
                var e = pts[j] - pts[i];
                var w = p - pts[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(Vector2.Dot(e, e), 1e-9f), 0f, 1f);
                d = MathF.Min(d, Vector2.Dot(b, b));
                bool c1 = p.Y >= pts[i].Y, c2 = p.Y < pts[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        };
    }

    /// <summary>
    /// A circular stroke from angle <paramref name="from"/> to <paramref name="to"/> (degrees, measured from +x towards +y,
    /// so clockwise on screen), with round caps.
    /// </summary>
    public static Sdf Arc(Vector2 c, float radius, float from, float to, float halfWidth)
    {
        float a0 = from * MathF.PI / 180f, span = (to - from) * MathF.PI / 180f;
        var e0 = c + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var e1 = c + radius * new Vector2(MathF.Cos(a0 + span), MathF.Sin(a0 + span));
        return p =>
        {
            var d = p - c;
            float ang = MathF.Atan2(d.Y, d.X) - a0;
            ang -= MathF.Floor(ang / (2 * MathF.PI)) * 2 * MathF.PI;
            if (ang <= span) return MathF.Abs(d.Length() - radius) - halfWidth;
            return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - halfWidth;
        };
    }

    /// <summary>A five-pointed star, point up, inside the circle of radius <paramref name="outer"/>.</summary>
    public static Sdf Star(Vector2 c, float outer, float innerRatio = 0.48f, int points = 5)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : outer * innerRatio;
            v[i] = c + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return Polygon(v);
    }

    /// <summary>The flat-topped hexagon that fills the box (x, y, w, h): points left and right, flat top and bottom.</summary>
    public static Sdf Hexagon(float x, float y, float w, float h) => Polygon(
        new(x, y + h / 2), new(x + w / 4, y), new(x + w * 3 / 4, y),
        new(x + w, y + h / 2), new(x + w * 3 / 4, y + h), new(x + w / 4, y + h));

    public static Sdf Union(params Sdf[] parts) => p =>
    {
        float d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s(p));
        return d;
    };

    public static Sdf Intersect(Sdf a, Sdf b) => p => MathF.Max(a(p), b(p));
    public static Sdf Subtract(Sdf a, Sdf cut) => p => MathF.Max(a(p), -cut(p));
    /// <summary>The shape grown (positive) or shrunk (negative) by <paramref name="amount"/>; growing rounds corners.</summary>
    public static Sdf Grow(Sdf a, float amount) => p => a(p) - amount;
    /// <summary>A band of the given width along the shape's edge, inside it.</summary>
    public static Sdf Rim(Sdf a, float width) => p => MathF.Abs(a(p) + width / 2) - width / 2;
    public static Sdf MirrorX(Sdf a, float axis) => p => a(new Vector2(2 * axis - p.X, p.Y));
    public static Sdf Rotate(Sdf a, Vector2 c, float degrees)
    {
        float r = -degrees * MathF.PI / 180f, cos = MathF.Cos(r), sin = MathF.Sin(r);
        return p =>
        {
            var d = p - c;
            return a(c + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos));
        };
    }

    /// <summary>Maps a shape drawn in another frame: p_shape = (p - offset) / scale; distances scale back.</summary>
    public static Sdf Place(Sdf a, Vector2 offset, float scale) => p => a((p - offset) / scale) * scale;
}
