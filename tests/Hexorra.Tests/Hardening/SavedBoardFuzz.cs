using System.Globalization;

namespace Hexorra.Tests.Hardening;

/// <summary>
/// Saved boards of the small two-piece test level (see PlayGame) as a damaged store may hold them: sound entries,
/// entries of the wrong shape or type, doubled pieces, pieces the level does not have, escapes no text can hold,
/// and documents broken as a whole. It keeps which entries a careful reader must keep.
/// </summary>
sealed class SavedBoardFuzz
{
    /// <param name="kept">Entries the restored board must show.</param>
    /// <param name="damaged">Something in it must be reported by the time the level is on screen.</param>
    /// <param name="unreadable">Something in it must be reported by the document reader itself.</param>
    public sealed record Case(string json, List<(int id, string position)> kept, bool damaged, bool unreadable);

    /// <summary>Where each piece of the test level may lie on its board: its own place, or another one it fits.</summary>
    static readonly string[][] Places = { new[] { "0,0" }, new[] { "1,1" } };

    static readonly string[] BadEntries =
    {
        "{\"id\":\"0\",\"boardPosition\":\"0,0\"}", "{\"id\":1.5,\"boardPosition\":\"0,0\"}", "{\"id\":1e40,\"boardPosition\":\"0,0\"}",
        "{\"id\":null,\"boardPosition\":\"0,0\"}", "{\"boardPosition\":\"0,0\"}", "{\"id\":0}", "{\"id\":0,\"boardPosition\":5}",
        "{\"id\":0,\"boardPosition\":null}", "{\"id\":0,\"boardPosition\":\"\\ud800\"}", "{\"id\":1,\"boardPosition\":\"\\udfff,1\"}",
        "7", "\"text\"", "null", "[]", "[{\"id\":0}]", "true",
    };

    static readonly string[] UnplaceableEntries =
    {
        "{\"id\":0,\"boardPosition\":\"x,y\"}", "{\"id\":0,\"boardPosition\":\"99999999,1\"}", "{\"id\":0,\"boardPosition\":\"0,0\\u0000\"}",
        "{\"id\":1,\"boardPosition\":\"9,9\"}", "{\"id\":0,\"boardPosition\":\"\\u0661,\\u0661\"}", "{\"id\":0,\"boardPosition\":\"\"}",
        "{\"id\":7,\"boardPosition\":\"0,0\"}", "{\"id\":-1,\"boardPosition\":\"0,0\"}",
    };

    readonly Random rng;

    public SavedBoardFuzz(int seed) { rng = new Random(seed); }

    public Case Next()
    {
        int roll = rng.Next(100);
        if (roll < 10) return Broken();
        var entries = new List<string>();
        var kept = new List<(int, string)>();
        var placed = new HashSet<int>();
        bool damaged = false, unreadable = false;
        int count = rng.Next(0, 6);
        for (int i = 0; i < count; i++)
        {
            int kind = rng.Next(10);
            if (kind < 4)
            {
                int id = rng.Next(2);
                var at = Places[id][rng.Next(Places[id].Length)];
                entries.Add(rng.Next(5) == 0
                    ? $"{{\"boardPosition\":\"{at}\",\"extra\":[1,2],\"id\":{id.ToString(CultureInfo.InvariantCulture)}}}"
                    : $"{{\"id\":{id.ToString(CultureInfo.InvariantCulture)},\"boardPosition\":\"{at}\"}}");
                if (placed.Add(id)) kept.Add((id, at));
                else damaged = unreadable = true; // the same piece twice
            }
            else if (kind < 7)
            {
                entries.Add(BadEntries[rng.Next(BadEntries.Length)]);
                damaged = unreadable = true;
            }
            else
            {
                // Readable entries the board cannot lay out; they are dropped when the level loads.
                var e = UnplaceableEntries[rng.Next(UnplaceableEntries.Length)];
                entries.Add(e);
                damaged = true;
                int id = e.Contains("\"id\":1", StringComparison.Ordinal) ? 1 : e.Contains("\"id\":0", StringComparison.Ordinal) ? 0 : -99;
                // It takes the piece's place in the document; a later sound entry for that piece is the double one.
                if (id >= 0 && !placed.Add(id)) unreadable = true;
            }
        }
        var json = "{\"piecesPrefs\":[" + string.Join(",", entries) + "]}";
        if (rng.Next(15) == 0)
        {
            // The list named twice: the last one counts, as for any JSON reader that keeps going.
            json = "{\"piecesPrefs\":[" + string.Join(",", entries) + "],\"piecesPrefs\":[]}";
            kept.Clear();
            damaged = unreadable = true;
        }
        return new Case(json, kept, damaged, unreadable);
    }

    Case Broken()
    {
        string json = rng.Next(7) switch
        {
            0 => "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,0\"}"[..rng.Next(1, 40)],
            1 => "[{\"id\":0,\"boardPosition\":\"0,0\"}]",
            2 => "{\"piecesPrefs\":{\"id\":0}}",
            3 => "{\"piecesPrefs\":null}",
            4 => "{\"pieces\":[]}",
            5 => new string('[', 3000) + new string(']', 3000),
            _ => "\"\\ud800\"",
        };
        return new Case(json, new List<(int, string)>(), true, true);
    }
}
