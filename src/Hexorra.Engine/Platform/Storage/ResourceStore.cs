namespace Hexorra.Platform;

/// <summary>
/// Game data by resource path: "Levels/World_2/Level_17" is assets/Levels/World_2/Level_17.json.
/// Paths that try to leave the assets folder are refused.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>No game document comes near this; a larger file is damage, not data.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public readonly string root;
    readonly LogSink? log;

    public ResourceStore(string root, LogSink? log = null)
    {
        this.root = Path.GetFullPath(root);
        this.log = log;
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The file behind a resource path, or null when the path is unsafe.</summary>
    public string? FileFor(string resourcePath, string extension = ".json")
    {
        if (string.IsNullOrWhiteSpace(resourcePath) || Path.IsPathRooted(resourcePath)) return null;
        var file = Path.GetFullPath(Path.Combine(root, resourcePath + (Path.HasExtension(resourcePath) ? "" : extension)));
        if (!file.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return file;
    }

    public string? LoadText(string resourcePath)
    {
        var file = FileFor(resourcePath);
        if (file == null || !File.Exists(file)) return null;
        var bytes = BoundedFile.TryRead(file, MaxBytes, out var fault);
        if (bytes == null)
        {
            log?.Warning($"{file} could not be read: {fault}");
            return null;
        }
        // Lenient: a byte that is not UTF-8 becomes a replacement character, which the readers then report.
        return new System.Text.UTF8Encoding(false, false).GetString(bytes).TrimStart('\uFEFF');
    }

    /// <summary>Writes a text resource (the level maker saves its levels this way).</summary>
    public bool SaveText(string resourcePath, string text)
    {
        var file = FileFor(resourcePath);
        if (file == null) return false;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return true;
    }
}
