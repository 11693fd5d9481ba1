namespace Hexorra.Platform;

/// <summary>Game data of the running game, by resource path.</summary>
public static class Resources
{
    public static string? LoadText(string path) => Engine.Require().resources.LoadText(path);
    public static bool SaveText(string path, string text) => Engine.Require().resources.SaveText(path, text);
}
