using System.Text.Json;

namespace Hexorra.Platform;

/// <summary>
/// Integer, float and string values by key, read from memory and written to prefs.json on <see cref="Flush"/>.
/// A flush writes a temporary file, syncs it to disk, renames it over the old one and syncs the folder, so a
/// crash at any instant leaves the previous or the new state. A flush never throws into the game: when the disk
/// refuses, the values stay in memory, <see cref="Problem"/> says why and the next flush tries again.
/// A file that cannot be read at all is moved aside and the game starts fresh; a readable file with a few bad
/// entries keeps every good one, and a copy of it as it was is kept aside.
/// </summary>
public sealed class PrefStore
{
    public const int MaxKeyLength = 256;
    public const int MaxStringLength = 512 * 1024;
    /// <summary>All keys and texts together, in characters; writes past it are refused so the file stays readable.</summary>
    public const int MaxTotalLength = 2 * 1024 * 1024;
    /// <summary>The largest prefs.json read; every escaped character of the budget above fits well inside.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;
    public const string FileName = "prefs.json";
    /// <summary>Name tags of the files set aside: unreadable ones are moved, damaged ones copied.</summary>
    public const string CorruptKind = "corrupt", DamagedKind = "damaged";
    const int FaultLinesShown = 20;

    readonly string? path;
    readonly LogSink? log;
    readonly Dictionary<string, int> ints = new();
    readonly Dictionary<string, float> floats = new();
    readonly Dictionary<string, string> strings = new();
    readonly bool readOnly;
    long totalLength;
    bool dirty;
    string? lastWriteError;
    // While a scratch play runs: the values as they were when it began, which are what a flush writes.
    Snapshot? kept;

    sealed record Snapshot(Dictionary<string, int> ints, Dictionary<string, float> floats,
        Dictionary<string, string> strings, long totalLength, bool dirty);

    /// <summary>Told once each time saving stops working (not again until a flush has succeeded).</summary>
    public event Action<SaveProblem>? problemFound;

    /// <param name="dataDir">Folder of prefs.json; null keeps everything in memory.</param>
    /// <param name="readOnly">Read the folder but never write it (another game owns it).</param>
    public PrefStore(string? dataDir, LogSink? log = null, bool readOnly = false)
    {
        this.log = log;
        this.readOnly = readOnly;
        if (dataDir == null) return;
        path = Path.Combine(dataDir, FileName);
        if (readOnly) Problem = SaveProblem.FolderInUse;
        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        Load();
    }

    public string? FilePath => path;

    /// <summary>Why progress is not being saved right now; <see cref="SaveProblem.None"/> while all is well.</summary>
    public SaveProblem Problem { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value) { CheckKey(key, 0); Forget(key); Add(key, 0); ints[key] = value; dirty = true; }

    public void SetFloat(string key, float value)
    {
        CheckKey(key, 0);
        if (!float.IsFinite(value)) throw new PrefsException();
        Forget(key); Add(key, 0); floats[key] = value; dirty = true;
    }

    public void SetString(string key, string value)
    {
        if (value == null || value.Length > MaxStringLength || !IsValidText(value)) throw new PrefsException();
        CheckKey(key, value.Length);
        Forget(key); Add(key, value.Length); strings[key] = value; dirty = true;
    }

    public void DeleteKey(string key) { Forget(key); dirty = true; }

    public void DeleteAll()
    {
        ints.Clear(); floats.Clear(); strings.Clear();
        totalLength = 0;
        dirty = true;
    }

    /// <summary>A key is refused when it is empty, too long, not valid text, or would take the store past its budget.</summary>
    void CheckKey(string key, int valueLength)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxKeyLength || !IsValidText(key)) throw new PrefsException();
        long after = totalLength - LengthOf(key) + key.Length + valueLength;
        if (after > MaxTotalLength) throw new PrefsException();
    }

    /// <summary>Text that JSON can carry and read back: no lone half of a surrogate pair.</summary>
    static bool IsValidText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            return false;
        }
        return true;
    }

    long LengthOf(string key) =>
        !HasKey(key) ? 0 : key.Length + (strings.TryGetValue(key, out var s) ? s.Length : 0);

    void Add(string key, int valueLength) => totalLength += key.Length + valueLength;

    void Forget(string key)
    {
        totalLength -= LengthOf(key);
        ints.Remove(key); floats.Remove(key); strings.Remove(key);
    }

    /// <summary>
    /// Starts a scratch play: from now on writes are seen by reads as usual but never reach the disk, and
    /// <see cref="EndScratch"/> forgets them. A flush meanwhile writes the values as they were when it began.
    /// </summary>
    public void BeginScratch()
    {
        if (kept != null) return;
        kept = new Snapshot(new(ints), new(floats), new(strings), totalLength, dirty);
    }

    public bool InScratch => kept != null;

    /// <summary>
    /// Writes a value that outlives a scratch play: a record the player earns while playing in scratch (a daily
    /// puzzle's finish) is read at once, reaches the disk with the next flush and is still there after it ends.
    /// </summary>
    public void SetIntPastScratch(string key, int value)
    {
        SetInt(key, value);
        if (kept is not { } k) return;
        bool had = k.ints.ContainsKey(key) || k.floats.ContainsKey(key) || k.strings.ContainsKey(key);
        long before = had ? key.Length + (k.strings.TryGetValue(key, out var text) ? text.Length : 0) : 0;
        k.floats.Remove(key); k.strings.Remove(key); k.ints[key] = value;
        kept = k with { totalLength = k.totalLength - before + key.Length, dirty = true };
    }

    /// <summary>Ends a scratch play: every value is again what it was when the scratch play began.</summary>
    public void EndScratch()
    {
        if (kept is not { } k) return;
        kept = null;
        Restore(ints, k.ints); Restore(floats, k.floats); Restore(strings, k.strings);
        totalLength = k.totalLength;
        dirty = k.dirty;

        static void Restore<T>(Dictionary<string, T> live, Dictionary<string, T> old)
        {
            live.Clear();
            foreach (var (key, v) in old) live[key] = v;
        }
    }

    /// <summary>Writes the values to disk if anything changed since the last flush. Never throws.</summary>
    public void Flush()
    {
        var source = kept ?? new Snapshot(ints, floats, strings, totalLength, dirty);
        if (path == null || !source.dirty || readOnly) return;
        var tmp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var w = new Utf8JsonWriter(fs, new JsonWriterOptions { Indented = true }))
                    Write(w, source);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            DiskSync.Folder(Path.GetDirectoryName(path)!);
            if (kept != null) kept = kept with { dirty = false };
            else dirty = false;
            if (Problem == SaveProblem.CannotWrite)
            {
                Problem = SaveProblem.None;
                lastWriteError = null;
                log?.Info($"{path} is being saved again");
            }
        }
        catch (Exception e)
        {
            try { File.Delete(tmp); }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException) { }
            // The same refusal at every scene change would drown the log: it is said once until it changes.
            if (e.Message != lastWriteError) log?.Error($"Could not write {path}: {e.Message}");
            lastWriteError = e.Message;
            if (Problem != SaveProblem.CannotWrite)
            {
                Problem = SaveProblem.CannotWrite;
                problemFound?.Invoke(Problem);
            }
        }
    }

    static void Write(Utf8JsonWriter w, Snapshot values)
    {
        var (ints, floats, strings) = (values.ints, values.floats, values.strings);
        w.WriteStartObject();
        w.WriteStartObject("int");
        foreach (var p in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(p.Key, p.Value);
        w.WriteEndObject();
        w.WriteStartObject("float");
        foreach (var p in floats.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(p.Key, p.Value);
        w.WriteEndObject();
        w.WriteStartObject("string");
        foreach (var p in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(p.Key, p.Value);
        w.WriteEndObject();
        w.WriteEndObject();
    }

    void Load()
    {
        // A flush cut short by a crash leaves its temporary file; it was never renamed, so it is not the progress.
        if (!readOnly && path != null)
        {
            try { File.Delete(path + ".tmp"); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        if (path == null || (!File.Exists(path) && !Directory.Exists(path) && new FileInfo(path).LinkTarget == null)) return;
        var bytes = BoundedFile.TryRead(path, MaxFileBytes, out var fault);
        // A text editor may have saved it with a byte-order mark, which the JSON reader does not skip.
        int skip = bytes != null && bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        var file = bytes == null ? null : PrefFile.Parse(bytes.AsMemory(skip), MaxKeyLength, MaxStringLength);
        if (file == null || file.unreadable != null)
        {
            var why = file?.unreadable ?? fault;
            if (readOnly)
            {
                log?.Warning($"{path} could not be read ({why}); starting fresh, and the file is left as it is");
                return;
            }
            var aside = AsideFiles.Put(path, CorruptKind, copy: false, DateTime.UtcNow);
            log?.Warning($"{path} could not be read ({why}); moved aside to {aside ?? "(could not be moved)"}, starting fresh");
            return;
        }
        foreach (var (k, v) in file.ints) { ints[k] = v; Add(k, 0); }
        foreach (var (k, v) in file.floats) { floats[k] = v; Add(k, 0); }
        foreach (var (k, v) in file.strings)
        {
            if (totalLength + k.Length + v.Length > MaxTotalLength)
            {
                file.faults.Add($"\"string\" value \"{LogSink.Cut(k, 60)}\" does not fit in the store any more; dropped");
                continue;
            }
            strings[k] = v; Add(k, v.Length);
        }
        if (file.faults.Count == 0) return;

        for (int i = 0; i < Math.Min(file.faults.Count, FaultLinesShown); i++) log?.Warning($"{path}: {file.faults[i]}");
        if (file.faults.Count > FaultLinesShown) log?.Warning($"{path}: {file.faults.Count - FaultLinesShown} more entries like these");
        if (readOnly) return;
        // The good values stay; the file as it was is kept once, and the next flush writes it clean.
        var copy = AsideFiles.Put(path, DamagedKind, copy: true, DateTime.UtcNow);
        log?.Warning($"{path}: kept the other values; a copy of the file as it was is at {copy ?? "(could not be copied)"}");
        dirty = true;
    }
}
