using System.Numerics;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// A small picture painted in memory from signed distance shapes, layer over layer, with smooth edges.
/// Pixels are kept premultiplied while painting and handed out as straight RGBA bytes.
/// </summary>
public sealed class Raster
{
    public readonly int width, height;
    readonly float[] px;
    /// <summary>The colour given to fully transparent pixels, so filtering at the edge does not darken it.</summary>
    public Color edgeColour = Color.White;

    public Raster(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        px = new float[this.width * this.height * 4];
    }

    /// <summary>Paints a shape in one colour; <paramref name="soft"/> is the width of its edge in pixels.</summary>
    public void Paint(Sdf shape, Color colour, float soft = 1f) => Paint(shape, colour, colour, 0, height, soft);

    /// <summary>Paints a shape with a vertical gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public void Paint(Sdf shape, Color top, Color bottom, float y0, float y1, float soft = 1f)
    {
        soft = MathF.Max(soft, 0.5f);
        float span = MathF.Max(y1 - y0, 1e-3f);
        void Row(int y)
        {
            float py = y + 0.5f;
            var c = Color.Lerp(top, bottom, Math.Clamp((py - y0) / span, 0f, 1f));
            int i = y * width * 4;
            for (int x = 0; x < width; x++, i += 4)
            {
                float d = shape(new Vector2(x + 0.5f, py));
                float cover = Math.Clamp(0.5f - d / soft, 0f, 1f);
                if (cover <= 0f) continue;
                float a = c.a * cover, keep = 1f - a;
                px[i] = c.r * a + px[i] * keep;
                px[i + 1] = c.g * a + px[i + 1] * keep;
                px[i + 2] = c.b * a + px[i + 2] * keep;
                px[i + 3] = a + px[i + 3] * keep;
            }
        }
        if (width * height >= 32768) Parallel.For(0, height, Row);
        else for (int y = 0; y < height; y++) Row(y);
    }

    /// <summary>Makes the whole picture see-through by <paramref name="opacity"/>.</summary>
    public void Fade(float opacity)
    {
        opacity = Math.Clamp(opacity, 0f, 1f);
        for (int i = 0; i < px.Length; i++) px[i] *= opacity;
    }

    /// <summary>Coverage (alpha) of a pixel, 0..1.</summary>
    public float AlphaAt(int x, int y) => px[(y * width + x) * 4 + 3];

    /// <summary>Straight (not premultiplied) colour of a pixel.</summary>
    public Color ColourAt(int x, int y)
    {
        int i = (y * width + x) * 4;
        float a = px[i + 3];
        return a <= 1e-4f ? edgeColour.WithAlpha(0) : new Color(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
    }

    /// <summary>The picture as straight RGBA bytes, row by row from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[width * height * 4];
        for (int i = 0; i < bytes.Length; i += 4)
        {
            float a = px[i + 3];
            if (a <= 1f / 512f)
            {
                bytes[i] = B(edgeColour.r); bytes[i + 1] = B(edgeColour.g); bytes[i + 2] = B(edgeColour.b); bytes[i + 3] = 0;
                continue;
            }
            bytes[i] = B(px[i] / a); bytes[i + 1] = B(px[i + 1] / a); bytes[i + 2] = B(px[i + 2] / a); bytes[i + 3] = B(a);
        }
        return bytes;

        static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
    }
}
