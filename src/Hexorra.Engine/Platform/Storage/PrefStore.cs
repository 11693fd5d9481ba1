using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexorra.Platform;

/// <summary>
/// Integer, float and string values by key, read from memory and written to prefs.json on <see cref="Flush"/>.
/// A flush writes a temporary file, syncs it to disk and renames it over the old one, so a crash at any instant
/// leaves the previous or the new state. A file that cannot be read is moved aside and the game starts fresh.
/// </summary>
public sealed class PrefStore
{
    public const int MaxKeyLength = 256;
    public const int MaxStringLength = 512 * 1024;
    public const string FileName = "prefs.json";

    readonly string? path;
    readonly LogSink? log;
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, string> strings = new();
    bool dirty;
    // While a scratch play runs: the values as they were when it began, which are what a flush writes.
    (Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings, bool dirty)? kept;

    /// <param name="dataDir">Folder of prefs.json; null keeps everything in memory.</param>
    public PrefStore(string? dataDir, LogSink? log = null)
    {
        this.log = log;
        if (dataDir == null) return;
        Directory.CreateDirectory(dataDir);
        path = Path.Combine(dataDir, FileName);
        Load();
    }

    public string? FilePath => path;

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value) { CheckKey(key); Forget(key); ints[key] = value; dirty = true; }

    public void SetFloat(string key, float value)
    {
        CheckKey(key);
        if (!float.IsFinite(value)) throw new PrefsException();
        Forget(key); floats[key] = value; dirty = true;
    }

    public void SetString(string key, string value)
    {
        CheckKey(key);
        if (value == null || value.Length > MaxStringLength) throw new PrefsException();
        Forget(key); strings[key] = value; dirty = true;
    }

    public void DeleteKey(string key) { Forget(key); dirty = true; }

    public void DeleteAll()
    {
        ints.Clear(); floats.Clear(); strings.Clear();
        dirty = true;
    }

    static void CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxKeyLength) throw new PrefsException();
    }

    void Forget(string key) { ints.Remove(key); floats.Remove(key); strings.Remove(key); }

    /// <summary>
    /// Starts a scratch play: from now on writes are seen by reads as usual but never reach the disk, and
    /// <see cref="EndScratch"/> forgets them. A flush meanwhile writes the values as they were when it began.
    /// </summary>
    public void BeginScratch()
    {
        if (kept != null) return;
        kept = (new(ints), new(floats), new(strings), dirty);
    }

    public bool InScratch => kept != null;

    /// <summary>
    /// Writes a value that outlives a scratch play: a record the player earns while playing in scratch (a daily
    /// puzzle's finish) is read at once, reaches the disk with the next flush and is still there after it ends.
    /// </summary>
    public void SetIntPastScratch(string key, int value)
    {
        SetInt(key, value);
        if (kept is not var (i, f, s, _)) return;
        f.Remove(key); s.Remove(key); i[key] = value;
        kept = kept.Value with { dirty = true };
    }

    /// <summary>Ends a scratch play: every value is again what it was when the scratch play began.</summary>
    public void EndScratch()
    {
        if (kept is not var (i, f, s, d)) return;
        kept = null;
        Restore(ints, i); Restore(floats, f); Restore(strings, s);
        dirty = d;

        static void Restore<T>(Dictionary<string, T> live, Dictionary<string, T> old)
        {
            live.Clear();
            foreach (var (k, v) in old) live[k] = v;
        }
    }

    /// <summary>Writes the values to disk if anything changed since the last flush.</summary>
    public void Flush()
    {
        var (ints, floats, strings, dirty) = kept ?? (this.ints, this.floats, this.strings, this.dirty);
        if (path == null || !dirty) return;
        var doc = new JsonObject
        {
            ["int"] = new JsonObject(ints.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["float"] = new JsonObject(floats.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["string"] = new JsonObject(strings.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
        };
        var tmp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                    doc.WriteTo(w);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            if (kept is { } k) kept = k with { dirty = false };
            else this.dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Could not write {path}: {e.Message}");
        }
    }

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject
                       ?? throw new FormatException("not a JSON object");
            foreach (var (k, v) in Section(root, "int")) ints[k] = v!.GetValue<int>();
            foreach (var (k, v) in Section(root, "float")) floats[k] = v!.GetValue<float>();
            foreach (var (k, v) in Section(root, "string")) strings[k] = v!.GetValue<string>();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or NullReferenceException or IOException)
        {
            ints.Clear(); floats.Clear(); strings.Clear();
            var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try { File.Move(path, aside, true); } catch (IOException) { }
            log?.Warning($"{path} could not be read ({e.Message}); moved aside to {aside}, starting fresh");
        }
    }

    static IEnumerable<KeyValuePair<string, JsonNode?>> Section(JsonObject root, string name) =>
        root[name] is JsonObject o ? o : Enumerable.Empty<KeyValuePair<string, JsonNode?>>();
}
