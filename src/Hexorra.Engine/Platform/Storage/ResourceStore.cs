namespace Hexorra.Platform;

/// <summary>
/// Game data by resource path: "Levels/World_2/Level_17" is assets/Levels/World_2/Level_17.json.
/// Paths that try to leave their folder are refused. A family of resources can also live in the player's data
/// folder ("MakeLevels/..." in data/maker/, say): those are read from there first, then from the assets, and are
/// the only resources that can be written. The shipped assets are never written.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>No game document comes near this; a larger file is damage, not data.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public readonly string root;
    readonly string? dataDir;
    readonly LogSink? log;
    readonly Dictionary<string, string> dataFolders = new(StringComparer.Ordinal);

    public ResourceStore(string root, string? dataDir = null, LogSink? log = null)
    {
        this.root = Path.GetFullPath(root);
        this.dataDir = dataDir == null ? null : Path.GetFullPath(dataDir);
        this.log = log;
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Resources under <paramref name="prefix"/> ("MakeLevels") are looked up in <paramref name="folder"/> of the
    /// data folder ("maker") before the assets, and are written there.
    /// </summary>
    public void MapToDataFolder(string prefix, string folder) => dataFolders[prefix] = folder;

    /// <summary>The file behind a resource path, or null when the path is unsafe.</summary>
    public string? FileFor(string resourcePath, string extension = ".json") => FileUnder(root, resourcePath, extension);

    /// <summary>The file in the data folder behind a mapped resource path, or null when it has none.</summary>
    public string? DataFileFor(string resourcePath, string extension = ".json")
    {
        if (dataDir == null || string.IsNullOrWhiteSpace(resourcePath)) return null;
        int slash = resourcePath.IndexOf('/');
        if (slash <= 0 || !dataFolders.TryGetValue(resourcePath[..slash], out var folder)) return null;
        return FileUnder(Path.Combine(dataDir, folder), resourcePath[(slash + 1)..], extension);
    }

    static string? FileUnder(string folder, string resourcePath, string extension)
    {
        if (string.IsNullOrWhiteSpace(resourcePath) || Path.IsPathRooted(resourcePath)) return null;
        var base_ = Path.GetFullPath(folder);
        var file = Path.GetFullPath(Path.Combine(base_, resourcePath + (Path.HasExtension(resourcePath) ? "" : extension)));
        if (!file.StartsWith(base_ + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return file;
    }

    public string? LoadText(string resourcePath) => LoadText(resourcePath, out _);

    /// <summary>The text of a resource, or null with the reason (missing, unreadable, an unsafe path).</summary>
    public string? LoadText(string resourcePath, out string? fault)
    {
        fault = null;
        var own = DataFileFor(resourcePath);
        if (own != null && File.Exists(own)) return Read(own, out fault);
        var file = FileFor(resourcePath);
        if (file == null) { fault = "not a resource path"; return null; }
        if (!File.Exists(file)) { fault = "the file is missing"; return null; }
        return Read(file, out fault);
    }

    string? Read(string file, out string? fault)
    {
        var bytes = BoundedFile.TryRead(file, MaxBytes, out fault);
        if (bytes == null)
        {
            log?.Warning($"{file} could not be read: {fault}");
            fault = $"the file cannot be read ({fault})";
            return null;
        }
        // Lenient: a byte that is not UTF-8 becomes a replacement character, which the readers then report.
        return new System.Text.UTF8Encoding(false, false).GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>
    /// Writes a resource of a family kept in the data folder, the way the preference store writes: a temporary
    /// file, synced to disk, renamed over the old one, so a failure at any point leaves the previous file whole.
    /// Null on success, else what went wrong.
    /// </summary>
    public string? SaveText(string resourcePath, string text)
    {
        var file = DataFileFor(resourcePath);
        if (file == null) return $"{resourcePath} is not kept in the data folder";
        var tmp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = System.Text.Encoding.UTF8.GetBytes(text);
                fs.Write(bytes, 0, bytes.Length);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, file, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); } catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            return $"could not write {file}: {e.Message}";
        }
    }
}
