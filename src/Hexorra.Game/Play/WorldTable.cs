using System.Globalization;
using System.Text.Json;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The move thresholds of one world's levels: {"list": [{"id": 1, "star3": 3, "star2": 4, "star1": 6}, ...]}.
/// At most <c>star3</c> moves earn three stars, from <c>star2</c> two, from <c>star1</c> one.
/// </summary>
public abstract class WorldTable
{
    public sealed class Attribute
    {
        public int id { get; set; }
        public int star3 { get; set; }
        public int star2 { get; set; }
        public int star1 { get; set; }

        /// <summary>Thresholds that can rate a play: three stars for at least one move, then rising.</summary>
        public bool IsUsable => star3 >= 1 && star2 > star3 && star1 > star2;

        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"{{id {id}, star3 {star3}, star2 {star2}, star1 {star1}}}");
    }

    public List<Attribute> list { get; set; } = new();

    /// <summary>The resource path the table came from, for log lines.</summary>
    public string path { get; private set; } = "";

    /// <summary>The first entry of the level, or null.</summary>
    public Attribute? GetData(int id) => list.FirstOrDefault(a => a.id == id);

    /// <summary>
    /// Reads a table by resource path ("GameData/world1"). A missing or unreadable file gives null and one log
    /// line naming it; the game goes on without that table.
    /// </summary>
    public static T? Load<T>(string resourcePath) where T : WorldTable, new()
    {
        var text = Resources.LoadText(resourcePath);
        if (text == null)
        {
            Log.Warning($"Star table {resourcePath}: the file is missing");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty("list", out var items) || items.ValueKind != JsonValueKind.Array)
            {
                Log.Warning($"Star table {resourcePath}: not a star table (no \"list\" array)");
                return null;
            }
            var table = new T { path = resourcePath };
            int index = 0;
            foreach (var item in items.EnumerateArray())
            {
                var entry = item.ValueKind == JsonValueKind.Object ? ReadEntry(item) : null;
                if (entry != null) table.list.Add(entry);
                else Log.Warning($"Star table {resourcePath}: entry {index} {Hexorra.Levels.JsonText.Snippet(item)} is not a level entry, dropped");
                index++;
            }
            return table;
        }
        catch (JsonException e)
        {
            Log.Warning($"Star table {resourcePath}: not readable ({e.Message})");
            return null;
        }
    }

    static Attribute? ReadEntry(JsonElement item)
    {
        int? Int(string name) =>
            item.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : null;
        if (Int("id") is not int id || Int("star3") is not int s3 || Int("star2") is not int s2 || Int("star1") is not int s1)
            return null;
        return new Attribute { id = id, star3 = s3, star2 = s2, star1 = s1 };
    }
}
