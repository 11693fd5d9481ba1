using System.Numerics;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Paints a sprite at a pixel size. Bevelled shapes get a darker rim, a face that is lighter at the top and a
/// soft highlight over its upper half; corner radius and rim width arrive already in pixels.
/// </summary>
public static class SpritePainter
{
    public static Raster Paint(Sprite sprite, int w, int h, float radiusPx, float rimPx)
    {
        var r = new Raster(w, h) { edgeColour = sprite.rimWidth > 0 && sprite.rim.a > 0 ? sprite.rim : sprite.fill };
        float m = MathF.Min(w, h);
        switch (sprite.shape)
        {
            case SpriteShape.Rect:
                Body(r, Shapes.Box(new(w / 2f, h / 2f), new(w / 2f, h / 2f)), sprite, rimPx, m, 0, h);
                break;
            case SpriteShape.RoundedRect:
                RoundedBody(r, sprite, w, h, MathF.Min(radiusPx, m / 2f), rimPx);
                break;
            case SpriteShape.Circle:
                Body(r, Shapes.Ellipse(new(w / 2f, h / 2f), new(w / 2f, h / 2f)), sprite, rimPx, m, 0, h);
                break;
            case SpriteShape.Ring:
            {
                float t = rimPx > 0 ? rimPx : MathF.Max(1.5f, m * 0.12f);
                r.Paint(Shapes.Rim(Shapes.Ellipse(new(w / 2f, h / 2f), new(w / 2f, h / 2f)), t), sprite.fill);
                break;
            }
            case SpriteShape.Hexagon:
                Body(r, Shapes.Hexagon(0, 0, w, h), sprite, rimPx, m, 0, h);
                break;
            case SpriteShape.HexagonOutline:
            {
                float t = rimPx > 0 ? rimPx : MathF.Max(1.5f, m * 0.07f);
                var colour = sprite.rim.a > 0 && sprite.rimWidth > 0 ? sprite.rim : sprite.fill;
                r.Paint(Shapes.Rim(Shapes.Hexagon(0, 0, w, h), t), colour);
                break;
            }
            case SpriteShape.Star:
            {
                // The star's points touch the box; its centre sits a little low so it looks centred.
                float outer = MathF.Min(w / (2f * 0.951f), h / 1.809f);
                var c = new Vector2(w / 2f, h / 2f + outer * 0.0955f);
                float round = outer * 0.05f;
                var star = Shapes.Grow(Shapes.Star(c, outer - round * 1.6f), round);
                Body(r, star, sprite, rimPx, outer * 1.2f, c.Y - outer, c.Y + outer * 0.81f);
                break;
            }
            case SpriteShape.Triangle:
            {
                float round = m * 0.05f;
                var tri = Shapes.Grow(Shapes.Polygon(new(w / 2f, round * 2.2f), new(w - round, h - round), new(round, h - round)), round);
                Body(r, tri, sprite, rimPx, m, 0, h);
                break;
            }
            case SpriteShape.Icon:
                r.Paint(Pictograms.Shape(sprite.icon, w, h), sprite.fill);
                break;
        }
        return r;
    }

    /// <summary>Fill, optional rim and, for bevelled sprites, the soft cell look.</summary>
    static void Body(Raster r, Sdf shape, Sprite s, float rimPx, float size, float top, float bottom)
    {
        bool hasRim = rimPx > 0 && s.rim.a > 0;
        if (!s.bevel) { Flat(r, shape, s, hasRim ? rimPx : 0f); return; }
        // A see-through bevelled shape is painted solid and faded as a whole, so its layers do not show through each other.
        float opacity = s.fill.a;
        s = s with { fill = s.fill.WithAlpha(1f) };
        float bevel = rimPx > 0 ? rimPx : MathF.Max(1.5f, size * 0.085f);
        var rim = hasRim ? s.rim : s.fill.Darker(0.32f);
        r.Paint(shape, rim.Lighter(0.08f), rim.Darker(0.12f), top, bottom);
        var face = Shapes.Grow(shape, -bevel);
        r.Paint(face, s.fill.Lighter(0.2f), s.fill.Darker(0.05f), top + bevel, bottom - bevel, soft: MathF.Max(1f, bevel * 0.35f));
        // A soft shine over the upper half of the face.
        float mid = top + (bottom - top) * 0.45f;
        var upper = Shapes.Intersect(Shapes.Grow(shape, -bevel * 1.7f), p => p.Y - mid);
        r.Paint(upper, Color.White.WithAlpha(0.2f), Color.White.WithAlpha(0.04f), top, mid, soft: MathF.Max(1.5f, bevel));
        if (opacity < 1f) r.Fade(opacity);
    }

    /// <summary>A plain fill, with its rim when <paramref name="rimPx"/> is above 0.</summary>
    static void Flat(Raster r, Sdf shape, Sprite s, float rimPx)
    {
        if (rimPx <= 0) { r.Paint(shape, s.fill); return; }
        // The fill stops under the rim, so a see-through fill never shows the rim colour through it.
        r.Paint(Shapes.Grow(shape, -(rimPx - 0.5f)), s.fill);
        r.Paint(Shapes.Rim(shape, rimPx), s.rim);
    }

    static void RoundedBody(Raster r, Sprite s, int w, int h, float radius, float rimPx)
    {
        var c = new Vector2(w / 2f, h / 2f);
        var box = Shapes.Box(c, new(w / 2f, h / 2f), radius);
        bool hasRim = rimPx > 0 && s.rim.a > 0;
        if (!s.bevel) { Flat(r, box, s, hasRim ? rimPx : 0f); return; }
        float opacity = s.fill.a;
        s = s with { fill = s.fill.WithAlpha(1f) };
        // Bevelled panel or button: a darker lip below, a lighter face above, a gentle shine on top.
        float lip = Math.Clamp(MathF.Min(w, h) * 0.08f, 2f, 10f);
        var lipColour = hasRim ? s.rim : s.fill.Darker(0.3f);
        r.Paint(box, lipColour);
        float inset = hasRim ? rimPx : 0f;
        var faceHalf = new Vector2(w / 2f - inset, (h - lip) / 2f - inset);
        var faceCentre = new Vector2(w / 2f, (h - lip) / 2f);
        var face = Shapes.Box(faceCentre, faceHalf, MathF.Max(0, radius - inset));
        r.Paint(face, s.fill.Lighter(0.14f), s.fill, inset, h - lip - inset);
        float shineBottom = inset + (h - lip) * 0.42f;
        var shine = Shapes.Intersect(Shapes.Grow(face, -MathF.Max(1.5f, lip * 0.6f)), p => p.Y - shineBottom);
        r.Paint(shine, Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0.03f), inset, shineBottom, soft: 2f);
        if (opacity < 1f) r.Fade(opacity);
    }
}
