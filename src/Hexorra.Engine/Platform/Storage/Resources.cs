namespace Hexorra.Platform;

/// <summary>Game data of the running game, by resource path.</summary>
public static class Resources
{
    public static string? LoadText(string path) => Engine.Require().resources.LoadText(path);
    public static string? LoadText(string path, out string? fault) => Engine.Require().resources.LoadText(path, out fault);
    /// <summary>Writes a resource kept in the data folder; null on success, else what went wrong.</summary>
    public static string? SaveText(string path, string text) => Engine.Require().resources.SaveText(path, text);
    public static void MapToDataFolder(string prefix, string folder) => Engine.Require().resources.MapToDataFolder(prefix, folder);
}
