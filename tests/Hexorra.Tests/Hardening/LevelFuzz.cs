/*
 * Generates level texts from the committed levels and tells the caller, through Case, which
 * outcome may be asserted for each. Next picks a level and sends it down one of three routes:
 * unchanged, a few random character edits, or one named fault worked in by Known. Document wraps
 * the two texts of a Case as JSON for readers that take a whole level file. The draws come from
 * one seeded Random held by the instance, so replaying a case takes the same seed and the same run
 * of Next calls before it.
 */
using System.Globalization;
using System.Text;
using Hexorra.Tests.LevelGen;

namespace Hexorra.Tests.Hardening;

/// <summary>
/// Level texts as a hand edit, a bad merge or a damaged disk leaves them: a committed level with one known fault
/// worked in (every one of which a loader must report), or with random characters changed (which must never
/// throw), or the committed level as it is (which must load without a word).
/// </summary>
sealed class LevelFuzz
{
    /// <summary>
    /// With damaged and certain both set, a reader must report something; without damaged it must
    /// stay silent; damaged but not certain promises nothing about warnings.
    /// </summary>
    public sealed record Case(string positions, string pieces, string kind, bool damaged, bool certain);

    /// <summary>
    /// An insert uses the whole string, a replacement only its first UTF-16 unit: "99999999" then
    /// gives a single 9, and the emoji leaves half a surrogate pair.
    /// </summary>
    static readonly string[] Odd = { "\0", "\u0661", "\uFF11", "\ud800", "\udc00", "😀", " ", "-", ",", "|", "r", "s", "R", "99999999", "+", "\t", "\n", "٫", "e", "." };

    readonly Random rng;
    readonly List<(string positions, string pieces)> levels;

    public LevelFuzz(int seed)
    {
        rng = new Random(seed);
        levels = LevelAssets.All().Select(x => LevelAssets.Level(x.world, x.level)).ToList();
    }

    public Case Next()
    {
        var (positions, pieces) = levels[rng.Next(levels.Count)];
        // Rolls 0 to 4 give a sound level, 5 to 29 random edits, 30 to 99 a known fault: 5, 25 and
        // 70 percent.
        int roll = rng.Next(100);
        if (roll < 5) return new Case(positions, pieces, "sound", false, true);
        if (roll < 30) return Random(positions, pieces);
        return Known(positions, pieces);
    }

    Case Random(string positions, string pieces)
    {
        var p = new StringBuilder(positions);
        var q = new StringBuilder(pieces);
        int edits = rng.Next(1, 6);
        for (int i = 0; i < edits; i++)
        {
            var target = rng.Next(2) == 0 ? p : q;
            // May equal the length, which lets an insert append; remove and replace then do
            // nothing.
            int at = rng.Next(target.Length + 1);
            switch (rng.Next(3))
            {
                case 0: target.Insert(at, Odd[rng.Next(Odd.Length)]); break;
                case 1: if (at < target.Length) target.Remove(at, 1); break;
                default: if (at < target.Length) target[at] = Odd[rng.Next(Odd.Length)][0]; break;
            }
        }
        // A random edit may well leave a sound level (a removed "|" at the end, say): no promise of a warning.
        return new Case(p.ToString(), q.ToString(), "random", p.ToString() != positions || q.ToString() != pieces, false);
    }

    Case Known(string positions, string pieces)
    {
        var cells = positions.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList();
        var parts = pieces.Split('|', StringSplitOptions.RemoveEmptyEntries).ToList();
        // Two fields make an ordinary cell, while a stone carries a third. Faults that need a cell
        // whose numbers are read draw from this list.
        var normal = cells.Where(c => c.Split(',').Length == 2).ToList();
        int kind = rng.Next(14);
        string name;
        switch (kind)
        {
            case 0:
            {
                // On a number that is read: a stone's third field is not.
                name = "nul";
                int i = cells.IndexOf(normal[rng.Next(normal.Count)]);
                // "3,4" becomes either "3,4" with a NUL at its end or "3" and a NUL before the
                // comma, so both numbers get their turn.
                cells[i] = rng.Next(2) == 0 ? cells[i] + "\0" : cells[i].Replace(",", "\0,");
                break;
            }
            case 1: name = "foreign digit"; cells[rng.Next(cells.Count)] = "\u0663,\uFF12"; break;
            case 2: name = "off the area"; cells.Add(rng.Next(2) == 0 ? "12,3" : "3,-1"); break;
            case 3: name = "cell twice"; cells.Add(normal[rng.Next(normal.Count)]); break;
            case 4: name = "piece off the board"; parts.Add("40,40-41,40-3,3"); break;
            case 5:
            {
                name = "tray off the grid";
                int i = rng.Next(parts.Count);
                var items = parts[i].Split('-').ToList();
                // The tray position is the last item, or the one before a closing "r": in
                // "1,2-1,3-3,3-r" there are 4 items and the tray is at index 2.
                int tray = items[^1] == "r" ? items.Count - 2 : items.Count - 1;
                items[tray] = rng.Next(2) == 0 ? "30,2" : "4,12";
                parts[i] = string.Join("-", items);
                break;
            }
            case 6:
            {
                name = "overlap";
                var needed = parts.Where(x => !x.EndsWith("-r", StringComparison.Ordinal)).ToList();
                // The copy claims the same board cells as the piece it repeats.
                parts.Add(needed[rng.Next(needed.Count)]);
                break;
            }
            case 7:
            {
                name = "piece missing";
                var needed = parts.Where(x => !x.EndsWith("-r", StringComparison.Ordinal)).ToList();
                parts.Remove(needed[rng.Next(needed.Count)]);
                break;
            }
            case 8: name = "item without comma"; parts[rng.Next(parts.Count)] = "5-" + parts[0]; break;
            case 9: name = "huge number"; cells[rng.Next(cells.Count)] = "99999999,1"; break;
            case 10: name = "surrogate"; cells[rng.Next(cells.Count)] = "1,\ud800"; break;
            case 11: name = "no board"; cells.Clear(); break;
            case 12: name = "R marker"; parts[rng.Next(parts.Count)] += "-R"; break;
            default:
                // Copies random pieces until there are at least 15 entries.
                name = "too many pieces";
                while (parts.Count <= 14) parts.Add(parts[rng.Next(parts.Count)]);
                break;
        }
        return new Case(string.Concat(cells.Select(c => c + "|")), string.Concat(parts.Select(c => c + "|")), name, true, true);
    }

    /// <summary>A level document of the texts, with its JSON sometimes spelling characters as escapes.</summary>
    public string Document(Case c) => "{\"positions\":" + Json(c.positions) + ",\"pieces\":" + Json(c.pieces) + "}";

    static string Json(string s)
    {
        var sb = new StringBuilder("\"");
        foreach (char ch in s)
        {
            if (ch == '"' || ch == '\\') sb.Append('\\').Append(ch);
            else if (ch < 0x20 || char.IsSurrogate(ch)) sb.Append("\\u").Append(((int)ch).ToString("x4", CultureInfo.InvariantCulture));
            else sb.Append(ch);
        }
        return sb.Append('"').ToString();
    }
}
