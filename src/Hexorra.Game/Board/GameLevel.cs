using System.Text.Json;
using System.Text.Json.Serialization;
using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>A level asset: the board text and the pieces text.</summary>
public sealed class GameLevel
{
    public string positions { get; set; } = "";
    public string pieces { get; set; } = "";

    /// <summary>The resource path the level came from, for log lines.</summary>
    [JsonIgnore] public string name { get; set; } = "";

    /// <summary>
    /// Reads a level document {"positions": "...", "pieces": "..."}. Returns null, with one log line naming the
    /// asset, when the text is not such a document (show an empty board then). A missing pieces text is logged
    /// and read as empty; a missing board text reads as empty and the board reports it when it loads.
    /// </summary>
    public static GameLevel? FromJson(string json, string name)
    {
        var doc = JsonText.Parse(json, out var error);
        if (doc == null)
        {
            Log.Warning($"Level {name}: not a level document ({error})");
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Level {name}: not a level document (expected an object)");
                return null;
            }
            return new GameLevel
            {
                name = name,
                positions = Field(doc.RootElement, "positions", name, report: false),
                pieces = Field(doc.RootElement, "pieces", name, report: true),
            };
        }
    }

    /// <summary>
    /// Loads a level by resource path ("Levels/World_1/Level_3"). Null, already logged, when the file is missing or
    /// unreadable: leave the board empty then.
    /// </summary>
    public static GameLevel? Load(string resourcePath)
    {
        var text = Resources.LoadText(resourcePath);
        if (text == null)
        {
            Log.Warning($"Level {resourcePath}: the level file is missing");
            return null;
        }
        return FromJson(text, resourcePath);
    }

    /// <summary>The level document as the level files hold it: {"positions": "...", "pieces": "..."}.</summary>
    public string ToJson() =>
        "{\"positions\": " + JsonSerializer.Serialize(positions) + ", \"pieces\": " + JsonSerializer.Serialize(pieces) + "}\n";

    static string Field(JsonElement root, string member, string name, bool report)
    {
        if (!root.TryGetProperty(member, out var value))
        {
            if (report) Log.Warning($"Level {name}: the \"{member}\" text is missing");
            return "";
        }
        if (JsonText.TryGetString(value) is string text) return text;
        Log.Warning($"Level {name}: the \"{member}\" value is not readable text ({JsonText.Snippet(value)})");
        return "";
    }
}
