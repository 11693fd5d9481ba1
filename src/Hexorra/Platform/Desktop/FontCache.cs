using System.Text.Json;
using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// TTF fonts from the assets folder, rasterised at a few pixel sizes so text stays crisp at any window
/// size. Each atlas holds the glyphs the font has among those the game may show: Latin, Greek, Cyrillic and
/// punctuation, every character of the language table, and any new character met while drawing (the font's
/// atlases are then rebuilt). A font file that is missing falls back to the default font, logged once.
/// </summary>
public sealed class FontCache : IDisposable
{
    static readonly int[] SizeSteps = { 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160 };
    /// <summary>Fonts with thousands of glyphs (Chinese, Japanese, Korean) take long to rasterise: fewer sizes for them.</summary>
    static readonly int[] CoarseSteps = { 16, 24, 32, 48, 64, 96, 128 };
    const int ManyGlyphs = 1200;
    /// <summary>
    /// From this pixel size up, an atlas of every character would take long to make and much memory, for the few
    /// words ever drawn that big: these atlases hold just the characters met at their size.
    /// </summary>
    const int LargeSize = 56;
    /// <summary>Characters every large atlas starts with, so a growing number does not rebuild it digit by digit.</summary>
    const string LargeSeed = "0123456789?/+-:.,%! ";

    static readonly (int from, int to)[] BaseRanges =
    {
        (0x20, 0x7E), (0xA0, 0x17F), (0x370, 0x3FF), (0x400, 0x4FF), (0x2010, 0x2027), (0x2030, 0x203A),
        (0x20AC, 0x20AC), (0x2122, 0x2122), (0x2190, 0x2193), (0x2605, 0x2606), (0x2713, 0x2714),
    };

    /// <summary>One font file: the characters it has, the ones wanted in its atlases, and the atlases by size.</summary>
    sealed class Face
    {
        public required string file;
        public required HashSet<int> covered;
        public readonly SortedSet<int> wanted = new();
        public readonly Dictionary<int, LoadedFont> sizes = new();
        /// <summary>Large atlases hold only the characters drawn at their size (titles, big numbers).</summary>
        public readonly Dictionary<int, SortedSet<int>> largeWanted = new();
        /// <summary>Texts whose characters are known to be in the atlases already.</summary>
        public readonly HashSet<string> seen = new(StringComparer.Ordinal);
    }

    readonly ResourceStore resources;
    readonly LogSink log;
    readonly string? table;
    readonly Dictionary<string, Face?> faces = new(StringComparer.Ordinal);
    readonly HashSet<string> warned = new(StringComparer.Ordinal);
    HashSet<int>? tableCharacters;
    LoadedFont? builtIn;

    /// <summary>Far above any font the game ships; a larger file is not read.</summary>
    public const long MaxFontBytes = 32L * 1024 * 1024;

    /// <param name="table">The game's text table (a resource path), whose characters go into every atlas; null for none.</param>
    public FontCache(ResourceStore resources, LogSink log, string? table)
    {
        this.resources = resources;
        this.log = log;
        this.table = table;
    }

    /// <summary>The atlas to draw <paramref name="font"/> at <paramref name="pixelSize"/>, making sure it has the text's characters.</summary>
    public LoadedFont Get(Font? font, float pixelSize, string text)
    {
        var wanted = font ?? Platform.Font.Default;
        var loaded = Load(wanted, pixelSize, text);
        if (loaded == null && wanted != Platform.Font.Default) loaded = Load(Platform.Font.Default, pixelSize, text);
        return loaded ?? (builtIn ??= LoadedFont.BuiltIn());
    }

    LoadedFont? Load(Font font, float pixelSize, string text)
    {
        var face = FaceFor(font);
        if (face == null) return null;

        if (!face.seen.Contains(text))
        {
            bool grew = false;
            foreach (var rune in text.EnumerateRunes())
                if (face.covered.Contains(rune.Value) && face.wanted.Add(rune.Value)) grew = true;
            if (grew) Unload(face);
            if (face.seen.Count > 8000) face.seen.Clear();
            face.seen.Add(text);
        }

        int size = Step(pixelSize, face.wanted.Count >= ManyGlyphs);
        SortedSet<int>? large = null;
        if (size >= LargeSize)
        {
            if (!face.largeWanted.TryGetValue(size, out large)) face.largeWanted[size] = large = new SortedSet<int>(LargeSeed.EnumerateRunes().Select(r => r.Value));
            foreach (var rune in text.EnumerateRunes())
                if (face.covered.Contains(rune.Value) && large.Add(rune.Value) && face.sizes.Remove(size, out var stale)) stale.Dispose();
        }
        if (!face.sizes.TryGetValue(size, out var loaded))
        {
            loaded = LoadedFont.Load(face.file, size, (large ?? face.wanted).ToArray());
            if (loaded == null)
            {
                Warn(font.path, $"Font {font.path} could not be loaded (only .ttf and .otf files are); using {Platform.Font.Default.path}");
                Unload(face);
                faces[font.path] = null;
                return null;
            }
            face.sizes[size] = loaded;
        }
        return loaded;
    }

    /// <summary>The atlas size used for a glyph height in pixels: the next step up, so glyphs are only ever shrunk.</summary>
    public static int Step(float pixelSize, bool coarse = false)
    {
        var steps = coarse ? CoarseSteps : SizeSteps;
        foreach (var s in steps)
            if (s >= pixelSize) return s;
        return steps[^1];
    }

    Face? FaceFor(Font font)
    {
        if (faces.TryGetValue(font.path, out var known)) return known;
        Face? face = null;
        var file = resources.FileFor(font.path, ".ttf");
        if (file != null && File.Exists(file))
        {
            try
            {
                var bytes = BoundedFile.TryRead(file, MaxFontBytes, out var fault) ?? throw new IOException(fault);
                var covered = TrueTypeCmap.Read(bytes);
                if (covered.Count > 0)
                {
                    face = new Face { file = file, covered = covered };
                    foreach (var (from, to) in BaseRanges)
                        for (int c = from; c <= to; c++)
                            if (covered.Contains(c)) face.wanted.Add(c);
                    foreach (var c in TableCharacters())
                        if (covered.Contains(c)) face.wanted.Add(c);
                }
                else Warn(font.path, $"Font {font.path} has no readable character map; using {Platform.Font.Default.path}");
            }
            // A damaged font file is a warning and the default font, never a crash of the painter.
            catch (Exception e) when (e is IOException or ArgumentException or IndexOutOfRangeException or OverflowException)
            {
                Warn(font.path, $"Font {font.path} could not be read ({e.Message}); using {Platform.Font.Default.path}");
            }
        }
        else Warn(font.path, $"Font {font.path} not found under {resources.root}; using {Platform.Font.Default.path}");
        faces[font.path] = face;
        return face;
    }

    void Warn(string key, string message)
    {
        if (warned.Add(key)) log.Warning(message);
    }

    /// <summary>Every character of the language table, when there is one.</summary>
    IEnumerable<int> TableCharacters()
    {
        if (tableCharacters != null) return tableCharacters;
        var json = table == null ? null : resources.LoadText(table);
        tableCharacters = json == null ? new HashSet<int>() : CharactersOf(json);
        return tableCharacters;
    }

    /// <summary>The characters of a table's texts; a text JSON can spell but no string can hold (a lone surrogate) adds none.</summary>
    public static HashSet<int> CharactersOf(string json)
    {
        var characters = new HashSet<int>();
        try
        {
            // Only the strings matter; walking the document keeps escapes (\uXXXX) right.
            using var doc = JsonDocument.Parse(json);
            Collect(doc.RootElement);
        }
        catch (JsonException)
        {
            foreach (var rune in json.EnumerateRunes()) characters.Add(rune.Value);
        }
        return characters;

        void Collect(JsonElement e)
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.String:
                    string text;
                    try { text = e.GetString() ?? ""; }
                    catch (InvalidOperationException) { break; }
                    foreach (var rune in text.EnumerateRunes()) characters.Add(rune.Value);
                    break;
                case JsonValueKind.Object:
                    foreach (var p in e.EnumerateObject()) { Collect(p.Value); }
                    break;
                case JsonValueKind.Array:
                    foreach (var item in e.EnumerateArray()) Collect(item);
                    break;
            }
        }
    }

    static void Unload(Face face)
    {
        foreach (var f in face.sizes.Values) f.Dispose();
        face.sizes.Clear();
    }

    /// <summary>Atlases made so far, for tests that hold the cache to its bounds.</summary>
    public int AtlasCount => faces.Values.Sum(f => f?.sizes.Count ?? 0);

    public void Dispose()
    {
        foreach (var f in faces.Values) if (f != null) Unload(f);
        faces.Clear();
    }
}
