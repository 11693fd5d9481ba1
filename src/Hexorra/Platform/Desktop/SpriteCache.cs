using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Each distinct sprite at each pixel size is painted once and kept on the GPU. Small pictures share a few large
/// atlas pages, so a board of cells draws in one go; large ones get a texture of their own. Sizes are rounded up to
/// steps of about 4 %, so a growing or shrinking button reuses a few pictures; when painting this frame has already
/// taken its share, a sprite being resized borrows a picture of itself at another size for a frame or two.
/// Pictures not drawn for the longest time go when the cache passes its bounds (a whole page at a time).
/// </summary>
public sealed class SpriteCache : IDisposable
{
    public const int MaxEntries = 1500;
    /// <summary>Pictures of their own may hold this many screens' worth of pixels, between the two bounds below.</summary>
    public const int OwnScreens = 3;
    public const long MinOwnBytes = 16L * 1024 * 1024, MaxOwnBytes = 128L * 1024 * 1024;
    public const int PageSize = 1024;
    public const int MaxPages = 8;
    /// <summary>A picture not drawn for this many frames (ten seconds) belongs to a screen long gone.</summary>
    public const int StaleFrames = 600;
    /// <summary>Pictures up to this size (with their padding) go on the atlas pages.</summary>
    const int MaxPacked = 384;
    const int Pad = 2;
    /// <summary>A frame's share of painting: past it, a sprite shown at a new size borrows a picture of itself.</summary>
    const double PaintBudgetMs = 5;
    /// <summary>How much a frame paints ahead, in pixels, for sprites that could borrow a picture instead.</summary>
    const long PaintAheadPixels = 400_000;
    public const int MaxSide = 4096;
    const float MaxPaintedPixels = 2_400_000f;
    const float MaxFaintPixels = 160f * 160f;
    const float FaintAlpha = 0.1f;

    readonly record struct Key(Sprite sprite, int w, int h, float radius, float rim);

    /// <summary>A painted picture as the bytes to upload: a quarter of the painter's working memory.</summary>
    readonly record struct Painted(byte[] rgba, int width, int height, Color edge)
    {
        public static Painted Of(Key key)
        {
            var raster = SpritePainter.Paint(key.sprite, key.w, key.h, key.radius, key.rim);
            return new Painted(raster.ToRgba(), raster.width, raster.height, raster.edgeColour);
        }
    }

    /// <summary>Where a picture is: a texture and the part of it to draw.</summary>
    public readonly record struct Region(uint texture, float u0, float v0, float u1, float v1);

    sealed class Entry
    {
        public Key key;
        public Region region;
        public Texture2D own;
        public Page? page;
        public long bytes;
        public long lastUsed;
    }

    sealed class Page
    {
        public Texture2D texture;
        public readonly ShelfPacker packer = new(PageSize);
        public readonly List<Entry> entries = new();
        public long lastUsed;
    }

    readonly Dictionary<Key, Entry> entries = new();
    readonly Dictionary<Sprite, List<Entry>> bySprite = new();
    readonly List<Page> pages = new();
    long ownBytes;
    long frame;
    readonly System.Diagnostics.Stopwatch paintClock = new();
    readonly Dictionary<Key, Painted> ahead = new();
    readonly HashSet<Key> aheadKeys = new();


    /// <summary>This frame drew some picture at a borrowed size because painting had used its share.</summary>
    public bool Borrowed { get; private set; }

    /// <summary>The window's size in pixels, which bounds the memory of pictures of their own.</summary>
    public long screenPixels = 540 * 960;

    public long OwnBudget => Math.Clamp(OwnScreens * screenPixels * 4, MinOwnBytes, MaxOwnBytes);

    public int EntryCount => entries.Count;
    public int PageCount => pages.Count;
    public long OwnBytes => ownBytes;

    public void BeginFrame()
    {
        frame++;
        if (frame % 60 == 0) DropStale();
        paintClock.Restart();
        Borrowed = false;
    }

    /// <summary>Rounds a pixel length up to the coarse steps (a quarter apart) used for pictures changing size.</summary>
    public static float CoarseStep(float pixels)
    {
        if (!(pixels > 16f)) return 16f;
        double steps = Math.Ceiling(Math.Log(pixels / 16.0) / Math.Log(1.25) - 1e-6);
        return (float)(16.0 * Math.Pow(1.25, steps));
    }

    /// <summary>Rounds a pixel length up to the cache's size steps.</summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > 1f)) return 1;
        if (pixels <= 48f) return Math.Min(MaxSide, (int)MathF.Ceiling(pixels - 0.01f));
        double steps = Math.Ceiling(Math.Log(pixels / 48.0) / Math.Log(1.04) - 1e-6);
        return Math.Min(MaxSide, (int)Math.Ceiling(48.0 * Math.Pow(1.04, steps) - 1e-6));
    }

    /// <summary>The picture for a sprite drawn <paramref name="w"/> x <paramref name="h"/> pixels, with its radius and rim in pixels.</summary>
    /// <param name="moving">The picture is changing size (a pop-in, a swell): painted at coarser steps, a little larger.</param>
    public Region Get(Sprite sprite, float w, float h, float radiusPx, float rimPx, bool moving = false)
    {
        var key = KeyFor(sprite, w, h, radiusPx, rimPx, moving);
        if (entries.TryGetValue(key, out var e))
        {
            Touch(e);
            return e.region;
        }
        // Over this frame's share of painting, a picture of the same sprite at another size stands in.
        if (!ahead.ContainsKey(key) && paintClock.Elapsed.TotalMilliseconds > PaintBudgetMs && (e = Borrow(key)) != null)
        {
            Borrowed = true;
            Touch(e);
            return e.region;
        }
        e = Create(key);
        entries[key] = e;
        if (!bySprite.TryGetValue(key.sprite, out var list)) bySprite[key.sprite] = list = new List<Entry>();
        list.Add(e);
        Touch(e);
        TrimOwn();
        return e.region;
    }

    /// <summary>
    /// Paints, side by side on the machine's cores, the pictures this frame will ask for and the cache lacks:
    /// all of those of sprites never painted before, and the others as long as this frame's share lasts.
    /// </summary>
    public void PaintAhead(List<(Sprite sprite, float w, float h, float radiusPx, float rimPx, bool moving)> wanted)
    {
        aheadKeys.Clear();
        long pixels = 0;
        foreach (var (sprite, w, h, r, rim, moving) in wanted)
        {
            var key = KeyFor(sprite, w, h, r, rim, moving);
            if (entries.ContainsKey(key) || aheadKeys.Contains(key)) continue;
            bool standIn = bySprite.ContainsKey(sprite);
            if (standIn && pixels > PaintAheadPixels) continue;
            pixels += (long)key.w * key.h;
            aheadKeys.Add(key);
        }
        // Pictures painted ahead for an earlier frame stay while they are still wanted.
        foreach (var key in ahead.Keys.Where(k => !aheadKeys.Contains(k)).ToList()) ahead.Remove(key);
        aheadKeys.ExceptWith(ahead.Keys);
        if (aheadKeys.Count < 2) return;
        var keys = aheadKeys.ToArray();
        var done = new Painted[keys.Length];
        Parallel.For(0, keys.Length, i => done[i] = Painted.Of(keys[i]));
        for (int i = 0; i < keys.Length; i++) ahead[keys[i]] = done[i];
    }

    Key KeyFor(Sprite sprite, float w, float h, float radiusPx, float rimPx, bool moving)
    {
        if (moving)
        {
            // A picture changing size is painted at the next of a few coarse sizes and shrunk a little to fit,
            // so a pop-in paints a handful of pictures rather than one for every step of the way.
            float side = MathF.Max(w, h);
            float k = CoarseStep(side) / MathF.Max(side, 1e-3f);
            w *= k; h *= k; radiusPx *= k; rimPx *= k;
        }
        // Very large pictures are painted at a reduced resolution and stretched; they are soft backgrounds anyway.
        // So are faint plain shapes (a glow of a few percent), whose soft edge nobody can tell from a sharp one.
        float area = w * h;
        float most = IsFaint(sprite) ? MaxFaintPixels : MaxPaintedPixels;
        if (area > most)
        {
            float shrink = MathF.Sqrt(most / area);
            radiusPx *= shrink; rimPx *= shrink; w *= shrink; h *= shrink;
        }
        int bw = Bucket(w), bh = Bucket(h);
        // Radius and rim follow the rounded size so that one key always paints the same picture.
        float scale = bw / MathF.Max(w, 1e-3f);
        return new Key(sprite, bw, bh, Quantise(radiusPx * scale), Quantise(rimPx * scale));
    }

    static bool IsFaint(Sprite s) => s.fill.a <= FaintAlpha && !s.bevel && !(s.rimWidth > 0 && s.rim.a > 0) && s.shape != SpriteShape.Icon;

    void Touch(Entry e)
    {
        e.lastUsed = frame;
        if (e.page != null) e.page.lastUsed = frame;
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

    unsafe Entry Create(Key key)
    {
        var painted = ahead.Remove(key, out var early) ? early : Painted.Of(key);
        var pixels = painted.rgba;
        int w = painted.width, h = painted.height;
        if (w + 2 * Pad <= MaxPacked && h + 2 * Pad <= MaxPacked && PlaceOnPage(w + 2 * Pad, h + 2 * Pad) is var (page, x, y))
        {
            var padded = Padded(pixels, w, h, painted.edge);
            var rect = new Rectangle(x, y, w + 2 * Pad, h + 2 * Pad);
            fixed (byte* p = padded) Raylib.UpdateTextureRec(page.texture, rect, p);
            // Sample half a texel inside the picture so its neighbours never bleed in.
            float s = PageSize;
            var region = new Region(page.texture.Id, (x + Pad + 0.5f) / s, (y + Pad + 0.5f) / s,
                                    (x + Pad + w - 0.5f) / s, (y + Pad + h - 0.5f) / s);
            var e = new Entry { key = key, region = region, page = page };
            page.entries.Add(e);
            return e;
        }
        Texture2D texture;
        fixed (byte* p = pixels) texture = Raylib.LoadTextureFromImage(ImageOf(p, w, h));
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        ownBytes += pixels.Length;
        return new Entry { key = key, region = new Region(texture.Id, 0, 0, 1, 1), own = texture, bytes = pixels.Length };
    }

    static unsafe Raylib_cs.Image ImageOf(byte* p, int w, int h) => new()
    {
        Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    /// <summary>The picture with a transparent border of <see cref="Pad"/> pixels in its edge colour.</summary>
    static byte[] Padded(byte[] pixels, int w, int h, Color edge)
    {
        int pw = w + 2 * Pad, ph = h + 2 * Pad;
        var padded = new byte[pw * ph * 4];
        byte r = (byte)Math.Clamp((int)(edge.r * 255f + 0.5f), 0, 255), g = (byte)Math.Clamp((int)(edge.g * 255f + 0.5f), 0, 255),
             b = (byte)Math.Clamp((int)(edge.b * 255f + 0.5f), 0, 255);
        for (int i = 0; i < padded.Length; i += 4) { padded[i] = r; padded[i + 1] = g; padded[i + 2] = b; }
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(pixels, y * w * 4, padded, ((y + Pad) * pw + Pad) * 4, w * 4);
        return padded;
    }

    /// <summary>Room on a page: an existing one, a new one, or the page drawn longest ago, cleared.</summary>
    (Page page, int x, int y)? PlaceOnPage(int w, int h)
    {
        foreach (var page in pages)
            if (page.packer.Place(w, h) is var (x, y)) return (page, x, y);
        Page target;
        if (pages.Count < MaxPages) target = NewPage();
        else
        {
            target = pages.Where(p => p.lastUsed < frame).OrderBy(p => p.lastUsed).FirstOrDefault()!;
            if (target == null) return null; // every page is on screen this frame: paint a texture of its own
            ClearPage(target);
        }
        return target.packer.Place(w, h) is var (px, py) ? (target, px, py) : null;
    }

    Page NewPage()
    {
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(255, 255, 255, 0));
        var texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var page = new Page { texture = texture };
        pages.Add(page);
        return page;
    }

    void ClearPage(Page page)
    {
        foreach (var e in page.entries.ToArray()) Forget(e);
        page.entries.Clear();
        page.packer.Clear();
    }

    void TrimOwn()
    {
        if (entries.Count <= MaxEntries && ownBytes <= OwnBudget) return;
        // Drop the oldest quarter of the pictures not drawn this frame.
        var old = entries.Values.Where(e => e.lastUsed < frame).OrderBy(e => e.lastUsed)
                         .Take(Math.Max(1, entries.Count / 4)).ToList();
        foreach (var e in old)
        {
            e.page?.entries.Remove(e);
            Forget(e);
        }
        FreeEmptyPages();
    }

    /// <summary>Lets go of pictures no frame has drawn for <see cref="StaleFrames"/> frames, and of pages left empty.</summary>
    void DropStale()
    {
        var stale = entries.Values.Where(e => frame - e.lastUsed > StaleFrames).ToList();
        foreach (var e in stale)
        {
            e.page?.entries.Remove(e);
            Forget(e);
        }
        if (stale.Count > 0) FreeEmptyPages();
    }

    void FreeEmptyPages()
    {
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (pages[i].entries.Count > 0) continue;
            Raylib.UnloadTexture(pages[i].texture);
            pages.RemoveAt(i);
        }
    }

    void Forget(Entry e)
    {
        entries.Remove(e.key);
        if (bySprite.TryGetValue(e.key.sprite, out var list))
        {
            list.Remove(e);
            if (list.Count == 0) bySprite.Remove(e.key.sprite);
        }
        if (e.page == null)
        {
            ownBytes -= e.bytes;
            Raylib.UnloadTexture(e.own);
        }
    }

    public void Dispose()
    {
        foreach (var e in entries.Values.ToList()) Forget(e);
        foreach (var p in pages) Raylib.UnloadTexture(p.texture);
        pages.Clear();
    }
}
