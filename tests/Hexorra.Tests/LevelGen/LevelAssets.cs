/*
 * Reads level files and star tables back from the assets folder under the test's base directory,
 * with each file's path coming from AssetWriter.
 */
using System.Text.Json;
using Hexorra.LevelGen;

namespace Hexorra.Tests.LevelGen;

/// <summary>The committed level files and star tables, as copied next to the game.</summary>
static class LevelAssets
{
    public static string Root => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Both numbers start at 1, and a world's levels all come before the next world's.
    /// </summary>
    public static IEnumerable<(int world, int level)> All() =>
        Enumerable.Range(1, DifficultyCurve.WORLDS).SelectMany(w => Enumerable.Range(1, DifficultyCurve.LEVELS).Select(l => (w, l)));

    /// <summary>
    /// An extra, missing or reordered property fails the assertion before any value is read.
    /// </summary>
    public static (string positions, string pieces) Level(int world, int level)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(AssetWriter.LevelPath(Root, world, level)));
        var names = doc.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        Assert.Equal(new[] { "positions", "pieces" }, names);
        return (doc.RootElement.GetProperty("positions").GetString()!, doc.RootElement.GetProperty("pieces").GetString()!);
    }

    public static List<StarEntry> Table(int world)
    {
        // ToList must run before the document is disposed; a lazy query would read its elements
        // too late.
        using var doc = JsonDocument.Parse(File.ReadAllText(AssetWriter.TablePath(Root, world)));
        return doc.RootElement.GetProperty("list").EnumerateArray().Select(e => new StarEntry(
            e.GetProperty("id").GetInt32(), e.GetProperty("star3").GetInt32(),
            e.GetProperty("star2").GetInt32(), e.GetProperty("star1").GetInt32())).ToList();
    }
}
