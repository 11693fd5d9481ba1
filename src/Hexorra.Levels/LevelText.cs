using System.Globalization;
using System.Numerics;

namespace Hexorra.Levels;

/// <summary>One board cell of a level's positions text.</summary>
public readonly record struct BoardEntry(Vector2 Position, bool IsStone);

/// <summary>One piece of a level's pieces text: its cells (the first is the reference cell), its tray place and whether it is a decoy.</summary>
public sealed record PieceEntry(int Index, IReadOnlyList<Vector2> Cells, Vector2 TrayPosition, bool IsRedundant);

/// <summary>An entry that could not be read, with the reason, so the loader can report it and go on.</summary>
public readonly record struct LevelFault(string Field, int EntryIndex, string Entry, string Reason)
{
    public override string ToString() => $"{Field} entry {EntryIndex} \"{Entry}\": {Reason}";
}

/// <summary>
/// Reads and writes the two texts of a level: "col,row|col,row,s|..." for the board and
/// "c,r-c,r-...-trayCol,trayRow[-r]|..." for the pieces. Entries split at "|", empty ones ignored.
/// Malformed entries are skipped and reported, never thrown.
/// </summary>
public static class LevelText
{
    public static List<string> SplitEntries(string? text) =>
        (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>Parses "x,y[,...]"; extra fields are ignored. Both fields must be decimal integers.</summary>
    public static bool TryParsePosition(string text, out Vector2 position)
    {
        position = default;
        var fields = text.Split(',');
        if (fields.Length < 2) return false;
        if (!TryParseWhole(fields[0], out int x) || !TryParseWhole(fields[1], out int y)) return false;
        position = new Vector2(x, y);
        return true;
    }

    /// <summary>
    /// An optional sign and up to seven ASCII digits. int.TryParse alone would take "0\0" as 0 (it forgives
    /// trailing NULs), and a grid position stays far below the range where a float stops holding whole numbers.
    /// </summary>
    static bool TryParseWhole(string field, out int value)
    {
        value = 0;
        int start = field.Length > 0 && field[0] is '-' or '+' ? 1 : 0;
        int digits = field.Length - start;
        if (digits is < 1 or > 7) return false;
        for (int i = start; i < field.Length; i++)
            if (!char.IsAsciiDigit(field[i])) return false;
        return int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    public static string FormatPosition(Vector2 p) =>
        p.X.ToString(CultureInfo.InvariantCulture) + "," + p.Y.ToString(CultureInfo.InvariantCulture);

    public static List<BoardEntry> ParseBoard(string? positions, List<LevelFault> faults)
    {
        var cells = new List<BoardEntry>();
        var seen = new HashSet<Vector2>();
        var entries = SplitEntries(positions);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!TryParsePosition(entry, out var p))
            {
                faults.Add(new LevelFault("positions", i, entry, "needs two whole numbers \"col,row\""));
                continue;
            }
            bool stone = entry.Split(',').Length >= 3;
            if (!stone && !seen.Add(p))
            {
                faults.Add(new LevelFault("positions", i, entry, "cell listed twice"));
                continue;
            }
            cells.Add(new BoardEntry(p, stone));
        }
        if (entries.Count == 0)
            faults.Add(new LevelFault("positions", 0, "", "the board has no cell"));
        return cells;
    }

    public static List<PieceEntry> ParsePieces(string? pieces, List<LevelFault> faults)
    {
        var result = new List<PieceEntry>();
        var entries = SplitEntries(pieces);
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var items = entry.Split('-', StringSplitOptions.RemoveEmptyEntries).ToList();
            bool redundant = items.Count > 0 && items[^1] == "r";
            if (redundant) items.RemoveAt(items.Count - 1);
            if (items.Count < 2)
            {
                faults.Add(new LevelFault("pieces", i, entry, "a piece needs at least one cell and a tray place"));
                continue;
            }
            var cells = new List<Vector2>();
            string? bad = null;
            foreach (var item in items)
            {
                if (TryParsePosition(item, out var p)) cells.Add(p);
                else { bad = item; break; }
            }
            if (bad != null)
            {
                faults.Add(new LevelFault("pieces", i, entry, $"item \"{bad}\" is not a grid position"));
                continue;
            }
            var tray = cells[^1];
            cells.RemoveAt(cells.Count - 1);
            result.Add(new PieceEntry(i, cells, tray, redundant));
        }
        return result;
    }

    public static string FormatBoard(IEnumerable<BoardEntry> cells) =>
        string.Concat(cells.Select(c => FormatPosition(c.Position) + (c.IsStone ? ",s" : "") + "|"));

    public static string FormatPieces(IEnumerable<PieceEntry> pieces) =>
        string.Concat(pieces.Select(p =>
            string.Join("-", p.Cells.Append(p.TrayPosition).Select(FormatPosition)) + (p.IsRedundant ? "-r" : "") + "|"));
}
