/*
 * Turns generated levels and star tables into JSON text and saves it below a root folder.
 * WriteLevel and WriteTable each pair a path builder with a text builder and hand both to Write,
 * which does the disk work, so the text can also be had without touching a file.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hexorra.LevelGen;

/// <summary>
/// Writes levels as "Levels/World_w/Level_l.json" and star tables as "GameData/worldW.json" under an
/// asset folder, in one stable layout with "\n" line endings, so that the same levels give the same bytes.
/// </summary>
public static class AssetWriter
{
    public static string LevelPath(string root, int world, int level) =>
        Path.Combine(root, "Levels", "World_" + world.ToString(CultureInfo.InvariantCulture), "Level_" + level.ToString(CultureInfo.InvariantCulture) + ".json");

    public static string TablePath(string root, int world) =>
        Path.Combine(root, "GameData", "world" + world.ToString(CultureInfo.InvariantCulture) + ".json");

    /// <summary>
    /// Board and pieces are already formatted text, so each goes in as one quoted, escaped JSON
    /// string, not as an array.
    /// </summary>
    public static string LevelJson(GeneratedLevel level) =>
        "{\"positions\": " + JsonSerializer.Serialize(level.Positions) + ", \"pieces\": " + JsonSerializer.Serialize(level.PiecesText) + "}\n";

    public static string TableJson(IEnumerable<StarEntry> entries)
    {
        var text = new StringBuilder("{\"list\": [\n");
        var rows = entries.Select(e => string.Create(CultureInfo.InvariantCulture,
            $"  {{\"id\": {e.id}, \"star3\": {e.star3}, \"star2\": {e.star2}, \"star1\": {e.star1}}}"));
        // Joining puts no comma after the last row, which JSON forbids; rows keep the caller's
        // order.
        text.Append(string.Join(",\n", rows));
        text.Append("\n]}\n");
        return text.ToString();
    }

    public static void WriteLevel(string root, GeneratedLevel level) =>
        Write(LevelPath(root, level.Plan.World, level.Plan.Level), LevelJson(level));

    public static void WriteTable(string root, int world, IEnumerable<StarEntry> entries) =>
        Write(TablePath(root, world), TableJson(entries));

    /// <summary>
    /// Creates missing folders, replaces an existing file and writes UTF-8 without a byte order
    /// mark.
    /// </summary>
    static void Write(string path, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, content, new UTF8Encoding(false));
    }
}
