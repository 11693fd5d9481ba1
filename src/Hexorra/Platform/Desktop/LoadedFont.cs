using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>One font atlas at one pixel size, with its glyphs found by character.</summary>
public sealed unsafe class LoadedFont : IDisposable
{
    public readonly Raylib_cs.Font font;
    readonly Dictionary<int, int> index = new();
    readonly bool owned;
    readonly int fallback = -1;

    LoadedFont(Raylib_cs.Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        if (index.TryGetValue('?', out var q)) fallback = q;
    }

    /// <summary>The atlas, or null when Raylib cannot read the file (it then hands out its built-in font).</summary>
    public static LoadedFont? Load(string file, int size, int[] codepoints)
    {
        var f = Raylib.LoadFontEx(file, size, codepoints, codepoints.Length);
        if (f.Texture.Id == 0 || f.GlyphCount == 0 || f.Texture.Id == Raylib.GetFontDefault().Texture.Id) return null;
        // No mipmaps: atlas sizes are at most a step (under a quarter) above the size drawn, which plain
        // bilinear filtering shrinks cleanly, and making them costs a software renderer tens of milliseconds.
        Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(f.Texture, TextureWrap.Clamp);
        return new LoadedFont(f, owned: true);
    }

    /// <summary>Raylib's small built-in font, for when no font file can be read at all.</summary>
    public static LoadedFont BuiltIn() => new(Raylib.GetFontDefault(), owned: false);

    public int baseSize => font.BaseSize;
    public int padding => font.GlyphPadding;
    public Texture2D texture => font.Texture;

    /// <summary>The glyph slot for a character, the "?" glyph when the atlas lacks it, or -1.</summary>
    public int Glyph(int codepoint) => index.TryGetValue(codepoint, out var i) ? i : fallback;

    /// <summary>Whether the atlas has this very character.</summary>
    public bool Has(int codepoint) => index.ContainsKey(codepoint);

    /// <summary>Horizontal advance in atlas pixels.</summary>
    public float Advance(int codepoint)
    {
        int i = Glyph(codepoint);
        if (i < 0) return 0;
        var g = font.Glyphs[i];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
    }

    public GlyphInfo Info(int glyph) => font.Glyphs[glyph];
    public Rectangle Rect(int glyph) => font.Recs[glyph];

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
