namespace Hexorra.Platform;

/// <summary>
/// Game data by resource path: "Levels/World_2/Level_17" is assets/Levels/World_2/Level_17.json.
/// Paths that try to leave the assets folder are refused.
/// </summary>
public sealed class ResourceStore
{
    public readonly string root;

    public ResourceStore(string root) { this.root = Path.GetFullPath(root); }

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
        try { return File.ReadAllText(file); }
        catch (IOException) { return null; }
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
