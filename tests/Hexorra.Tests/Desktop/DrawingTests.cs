/*
 * Paints sprites into rasters with SpritePainter and reads single pixels back, to check hit
 * shapes, icons, rims and see-through fills. The other tests cover text, from the characters a
 * language file needs to font coverage and line wrapping, and the packing of pictures on a page.
 * Each test builds what it needs and shares no changing state with the others.
 */
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Platform.Desktop;

namespace Hexorra.Tests.Desktop;

/// <summary>The pictures and texts the desktop host paints, checked without a window.</summary>
public sealed class DrawingTests
{
    [Fact]
    public void A_painted_hexagon_covers_exactly_the_cells_the_pointer_hits()
    {
        // The same 84 x 72.744 cell the board uses, painted at one pixel per unit.
        using var host = new HeadlessHost(Array.Empty<Action>(), startScene: -1);
        var node = new Node("cell");
        node.transform.size = new Vector2(84, 72.744f);
        var image = node.AddComponent<Image>();
        image.sprite = Sprite.Hex(Color.Hex("#3fa7d6"));
        var raster = SpritePainter.Paint(image.sprite, 84, 73, 0, 0);

        int wrong = 0;
        for (int y = 0; y < raster.height; y++)
            for (int x = 0; x < raster.width; x++)
            {
                // Takes the pixel's centre and measures it from the middle of the cell. Rows count
                // downwards while local y points up, hence the flip: pixel (0, 0) becomes (-41.5,
                // 36) and pixel (42, 36) becomes (0.5, 0).
                var local = new Vector2(x + 0.5f - 42, 36.5f - (y + 0.5f));
                float a = raster.AlphaAt(x, y);
                bool hit = image.HitTest(local);
                // Edge pixels are partly covered; away from the edge painting and hitting must agree.
                if (hit && a < 0.02f || !hit && a > 0.98f) wrong++;
            }
        // Fewer than 12 of the 84 x 73 = 6132 pixels may differ, which leaves room for painting a
        // height of 72.744 on 73 whole rows.
        Assert.True(wrong < 12, $"{wrong} pixels disagree with the hit shape");
        // A bevelled cell: darker rim than face.
        var rim = raster.ColourAt(42, 2);
        var face = raster.ColourAt(42, 40);
        Assert.True(rim.r + rim.g + rim.b < face.r + face.g + face.b);
    }

    [Fact]
    public void A_language_text_no_string_can_hold_adds_no_characters_and_throws_nothing()
    {
        // The doubled backslash leaves the escape for the JSON reader, which meets half a
        // surrogate pair there. The good text after it must still be counted.
        var characters = FontCache.CharactersOf("{\"list\":[{\"Move\":\"\\ud800\"},{\"Move\":\"Z\u00fcge \uD55C\"}]}");
        Assert.Contains('\u00fc', characters);
        Assert.Contains(0xD55C, characters);
        Assert.DoesNotContain(0xD800, characters);
    }

    public static TheoryData<string> IconNames => new()
    {
        "play", "pause", "replay", "hint", "home", "back", "music", "music_off", "sound", "sound_off", "settings",
        "lock", "gift", "arrow_left", "arrow_right", "hand", "check", "close", "star", "trophy", "mail",
        "leaderboard", "plus", "minus",
    };

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Every_icon_is_drawn_inside_its_box(string name)
    {
        Assert.True(Pictograms.Has(name), $"no icon called {name}");
        var r = SpritePainter.Paint(Sprite.Pictogram(name, Color.White), 64, 64, 0, 0);
        int inked = 0, border = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                float a = r.AlphaAt(x, y);
                if (a > 0.5f) inked++;
                if (a > 0.5f && (x == 0 || y == 0 || x == 63 || y == 63)) border++;
            }
        // Between 341 and 3072 of the 4096 pixels must be inked, so neither a nearly empty icon
        // nor a filled box passes.
        Assert.InRange(inked, 64 * 64 / 12, 64 * 64 * 3 / 4);
        // Only pixels more than half covered count, so faint smoothing may touch the edge.
        Assert.Equal(0, border);
    }

    [Fact]
    public void The_shipped_fonts_cover_latin_greek_and_cyrillic()
    {
        var fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var latin = "AZaz09ÄÖÜßéèçñøåłőűŠž€";
        var greek = "ΑΩαωάέήίόύώΐ";
        var cyrillic = "АЯаяЁёЇїЄєҐґ";
        foreach (var file in new[] { "Comfortaa-Regular.ttf", "Comfortaa-Bold.ttf" })
        {
            var covered = TrueTypeCmap.Read(File.ReadAllBytes(Path.Combine(fonts, file)));
            foreach (var c in latin + greek + cyrillic)
                Assert.True(covered.Contains(c), $"{file} has no glyph for '{c}'");
        }
        Assert.True(File.Exists(Path.Combine(fonts, "Comfortaa-OFL.txt")), "the fonts travel with their licence");
        Assert.Equal("fonts/Comfortaa-Bold.ttf", Font.Default.path);
    }

    /// <summary>
    /// The measure gives each character a width of 1, so the width is a number of characters. Zero
    /// means no wrapping. At 7, "one two" just fits; at 3, "three" is longer than a line and is cut
    /// into "thr" and "ee". An empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 0, new[] { "one two three" })]
    [InlineData("one two three", 7, new[] { "one two", "three" })]
    [InlineData("one two three", 3, new[] { "one", "two", "thr", "ee" })]
    [InlineData("a\nb c", 10, new[] { "a", "b c" })]
    [InlineData("今日は良い天気", 3, new[] { "今日は", "良い天", "気" })]
    [InlineData("", 5, new[] { "" })]
    public void Text_wraps_at_spaces_or_between_characters(string text, float width, string[] expected)
    {
        var lines = TextLayout.Wrap(text, width, _ => 1f);
        Assert.Equal(expected, lines.Select(l => TextLayout.FromCodepoints(l.codepoints)).ToArray());
    }

    [Fact]
    public void Pictures_packed_on_a_page_never_overlap_and_a_full_page_says_so()
    {
        var page = new ShelfPacker(256);
        var placed = new List<(int x, int y, int w, int h)>();
        // The fixed seed gives the same sizes on each run, so a failure can be repeated.
        var rng = new Random(7);
        for (int i = 0; i < 400; i++)
        {
            int w = rng.Next(4, 70), h = rng.Next(4, 70);
            // Place gives null when a picture finds no room. The loop goes on, since a smaller one
            // may still fit.
            if (page.Place(w, h) is var (x, y)) placed.Add((x, y, w, h));
        }
        // Without this, a packer that refused nearly everything would pass the overlap check.
        Assert.True(placed.Count > 20);
        Assert.All(placed, r => Assert.True(r.x >= 0 && r.y >= 0 && r.x + r.w <= 256 && r.y + r.h <= 256));
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Touching edges count as apart: a picture at x 0 with width 10 may have a
                // neighbour at x 10.
                bool apart = a.x + a.w <= b.x || b.x + b.w <= a.x || a.y + a.h <= b.y || b.y + b.h <= a.y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        Assert.Null(page.Place(300, 10));
        page.Clear();
        // A picture as large as the page fits only if Clear has freed all of it.
        Assert.Equal((0, 0), page.Place(256, 256));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_see_through_panel_with_a_rim_shows_its_own_fill_inside(bool bevel)
    {
        var fill = new Color(0.2f, 0.4f, 0.8f, 0.4f);
        var sprite = new Sprite(SpriteShape.RoundedRect, fill, Color.White, 4, 12, bevel);
        var r = SpritePainter.Paint(sprite, 120, 80, 12, 4);
        var inside = r.ColourAt(60, 50);
        Assert.Equal(0.4f, inside.a, 0.02f);
        // If opaque white lay beneath the fill, red would be 0.2 x 0.4 + 1 x 0.6 = 0.68; the limit
        // of 0.45 lies between that and the fill's own 0.2.
        Assert.True(inside.r < 0.45f && inside.b > 0.6f, $"the rim's white shows through: {inside}");
        var edge = r.ColourAt(60, 1);
        Assert.True(edge.r > 0.9f && edge.g > 0.9f, $"the rim is missing: {edge}");
    }
}
