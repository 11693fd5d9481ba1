/*
 * Picks the data folder path from three sources in falling priority, without creating it or
 * checking that it exists.
 */
namespace Hexorra.Platform;

/// <summary>Where the player's data lives: $XDG_DATA_HOME/hexorra, else ~/.local/share/hexorra, unless overridden.</summary>
public static class DataPaths
{
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME, such as "data", is ignored and the home folder is used.
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "hexorra");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "hexorra");
    }
}
