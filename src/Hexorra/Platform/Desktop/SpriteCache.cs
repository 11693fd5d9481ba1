using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Each distinct sprite at each pixel size is painted once and kept as a texture. Sizes are rounded up to steps
/// of about 4 %, so a growing or shrinking button reuses a few textures; when painting this frame has already
/// taken its share, a sprite being resized borrows a texture of itself at another size for a frame or two.
/// The least recently drawn textures go when the cache passes its bounds.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    public const int MaxEntries = 800;
    public const long MaxBytes = 160L * 1024 * 1024;
    const long PaintBudgetPerFrame = 1_500_000;
    public const int MaxSide = 4096;
    const float MaxPaintedPixels = 2_400_000f;

    readonly record struct Key(Sprite sprite, int w, int h, float radius, float rim);

    sealed class Entry
    {
        public Texture2D texture;
        public long bytes;
        public long lastUsed;
        public Key key;
    }

    readonly Dictionary<Key, Entry> entries = new();
    readonly Dictionary<Sprite, List<Entry>> bySprite = new();
    long bytes;
    long frame;
    long paintedThisFrame;

    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
        paintedThisFrame = 0;
    }

    /// <summary>Rounds a pixel length up to the cache's size steps.</summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > 1f)) return 1;
        if (pixels <= 48f) return Math.Min(MaxSide, (int)MathF.Ceiling(pixels - 0.01f));
        double steps = Math.Ceiling(Math.Log(pixels / 48.0) / Math.Log(1.04) - 1e-6);
        return Math.Min(MaxSide, (int)Math.Ceiling(48.0 * Math.Pow(1.04, steps) - 1e-6));
    }

    /// <summary>The texture for a sprite drawn <paramref name="w"/> x <paramref name="h"/> pixels, with its radius and rim in pixels.</summary>
    public Texture2D Get(Sprite sprite, float w, float h, float radiusPx, float rimPx)
    {
        // Very large pictures are painted at a reduced resolution and stretched; they are soft backgrounds anyway.
        float area = w * h;
        if (area > MaxPaintedPixels)
        {
            float shrink = MathF.Sqrt(MaxPaintedPixels / area);
            radiusPx *= shrink; rimPx *= shrink; w *= shrink; h *= shrink;
        }
        int bw = Bucket(w), bh = Bucket(h);
        // Radius and rim follow the rounded size so that one key always paints the same picture.
        float scale = bw / MathF.Max(w, 1e-3f);
        var key = new Key(sprite, bw, bh, Quantise(radiusPx * scale), Quantise(rimPx * scale));
        if (entries.TryGetValue(key, out var e))
        {
            e.lastUsed = frame;
            return e.texture;
        }
        if (paintedThisFrame > PaintBudgetPerFrame && Borrow(key) is { } near)
        {
            near.lastUsed = frame;
            return near.texture;
        }
        paintedThisFrame += (long)bw * bh;
        e = Create(key);
        entries[key] = e;
        if (!bySprite.TryGetValue(sprite, out var list)) bySprite[sprite] = list = new List<Entry>();
        list.Add(e);
        bytes += e.bytes;
        Trim();
        return e.texture;
    }

    static float Quantise(float v) => MathF.Round(v * 4f) / 4f;

    Entry? Borrow(Key key)
    {
        if (!bySprite.TryGetValue(key.sprite, out var list) || list.Count == 0) return null;
        Entry? best = null;
        double bestScore = double.MaxValue;
        foreach (var e in list)
        {
            double score = Math.Abs(Math.Log((double)e.key.w / key.w)) + Math.Abs(Math.Log((double)e.key.h / key.h));
            if (score < bestScore) { bestScore = score; best = e; }
        }
        return bestScore < 1.5 ? best : null;
    }

    static unsafe Entry Create(Key key)
    {
        var raster = SpritePainter.Paint(key.sprite, key.w, key.h, key.radius, key.rim);
        var pixels = raster.ToRgba();
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = raster.width,
                Height = raster.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Entry { texture = texture, bytes = pixels.Length, key = key };
    }

    void Trim()
    {
        if (entries.Count <= MaxEntries && bytes <= MaxBytes) return;
        // Drop the oldest quarter that was not drawn this frame.
        var old = entries.Values.Where(e => e.lastUsed < frame).OrderBy(e => e.lastUsed)
                         .Take(Math.Max(1, entries.Count / 4)).ToList();
        foreach (var e in old) Remove(e);
    }

    void Remove(Entry e)
    {
        entries.Remove(e.key);
        if (bySprite.TryGetValue(e.key.sprite, out var list))
        {
            list.Remove(e);
            if (list.Count == 0) bySprite.Remove(e.key.sprite);
        }
        bytes -= e.bytes;
        Raylib.UnloadTexture(e.texture);
    }

    public void Dispose()
    {
        foreach (var e in entries.Values.ToList()) Remove(e);
    }
}
