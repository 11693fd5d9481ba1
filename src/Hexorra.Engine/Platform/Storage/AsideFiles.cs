using System.Globalization;

namespace Hexorra.Platform;

/// <summary>
/// Keeps damaged files out of the game's way without ever losing one: each goes to its own name
/// ("prefs.json.corrupt-20261224-061502-123", then "-2", "-3" within the same millisecond), and only the newest
/// few of a kind are kept so a file that keeps breaking cannot fill the disk.
/// </summary>
public static class AsideFiles
{
    public const int Kept = 5;

    /// <summary>Moves (or copies) <paramref name="path"/> aside under the kind's name; returns the new name, or null.</summary>
    public static string? Put(string path, string kind, bool copy, DateTime now)
    {
        var stem = path + "." + kind + "-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        for (int n = 1; n <= 1000; n++)
        {
            var name = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(name) || Directory.Exists(name)) continue;
            try
            {
                if (copy) File.Copy(path, name, overwrite: false);
                else File.Move(path, name, overwrite: false);
                Prune(path, kind);
                return name;
            }
            catch (IOException) when (File.Exists(name))
            {
                // Another name taken between the look and the move: try the next one.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>Every file set aside of a kind, oldest first.</summary>
    public static List<string> Of(string path, string kind)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return new List<string>();
        // Same-millisecond names end in "-2", "-3"...; the numeric tail keeps them in the order they were made.
        return Directory.GetFiles(folder, Path.GetFileName(path) + "." + kind + "-*")
                        .OrderBy(f => File.GetLastWriteTimeUtc(f))
                        .ThenBy(f => f.Length)
                        .ThenBy(f => f, StringComparer.Ordinal)
                        .ToList();
    }

    static void Prune(string path, string kind)
    {
        var all = Of(path, kind);
        for (int i = 0; i < all.Count - Kept; i++)
        {
            try { File.Delete(all[i]); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
