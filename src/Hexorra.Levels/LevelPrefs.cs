using System.Text.Json;

namespace Hexorra.Levels;

/// <summary>
/// The saved board of one level: the pieces that lie on the board and where.
/// Stored as {"piecesPrefs":[{"id":3,"boardPosition":"5,2"}]}.
/// </summary>
public sealed class LevelPrefs
{
    public List<PiecePrefs> piecesPrefs { get; set; } = new();

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>
    /// Reads a stored board. An empty text gives an empty board. A text that cannot be read, or whose list is
    /// missing or null, gives an empty board with one log line; a faulty entry is dropped with a log line and the
    /// others are kept. <paramref name="levelName"/> names the level in those lines, which go to <paramref name="warn"/>
    /// (the game's log).
    /// </summary>
    public static LevelPrefs FromJson(string? text, string levelName, Action<string> warn)
    {
        var result = new LevelPrefs();
        if (string.IsNullOrEmpty(text)) return result;
        var doc = JsonText.Parse(text, out var error);
        if (doc == null)
        {
            warn($"Saved board of {levelName}: not readable, all pieces start in the tray ({error})");
            return result;
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("piecesPrefs", out var list)
                || list.ValueKind != JsonValueKind.Array)
            {
                warn($"Saved board of {levelName}: the piece list is missing, all pieces start in the tray");
                return result;
            }
            if (root.EnumerateObject().Count(p => p.NameEquals("piecesPrefs")) > 1)
                warn($"Saved board of {levelName}: the piece list is given more than once; the last one is read");
            int index = 0;
            var ids = new HashSet<int>();
            foreach (var entry in list.EnumerateArray())
            {
                if (!TryReadEntry(entry, out var prefs))
                    warn($"Saved board of {levelName}: entry {index} {JsonText.Snippet(entry)} is not a piece, dropped");
                else if (!ids.Add(prefs.id))
                    warn($"Saved board of {levelName}: entry {index} {JsonText.Snippet(entry)} names a piece already placed, dropped");
                else result.piecesPrefs.Add(prefs);
                index++;
            }
        }
        return result;
    }

    static bool TryReadEntry(JsonElement entry, out PiecePrefs prefs)
    {
        prefs = new PiecePrefs();
        if (entry.ValueKind != JsonValueKind.Object) return false;
        if (!entry.TryGetProperty("id", out var id) || id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out int value))
            return false;
        if (!entry.TryGetProperty("boardPosition", out var pos) || JsonText.TryGetString(pos) is not string position) return false;
        prefs.id = value;
        prefs.boardPosition = position;
        return true;
    }
}
