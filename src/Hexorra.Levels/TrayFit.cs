using System.Numerics;
using static System.FormattableString;

namespace Hexorra.Levels;

/// <summary>The tray grid every level lays its pieces out on, and whether the pieces sit in it apart from each other.</summary>
public static class TrayFit
{
    public const int COLUMNS = LevelBounds.TrayColumns;
    public const int ROWS = LevelBounds.TrayRows;

    public static bool Inside(Vector2 c) => c.X >= 0 && c.X < COLUMNS && c.Y >= 0 && c.Y < ROWS;

    /// <summary>Every piece at its tray place lies inside the tray grid, and no two share or touch a cell; the faults found.</summary>
    public static List<string> Faults(IReadOnlyList<PieceEntry> entries)
    {
        var faults = new List<string>();
        var placed = entries.Select(p => HexShape.MoveTo(p.Cells, p.TrayPosition)).ToList();
        for (int i = 0; i < placed.Count; i++)
        {
            if (!placed[i].All(Inside)) faults.Add(Invariant($"piece {entries[i].Index} leaves the tray"));
            for (int j = i + 1; j < placed.Count; j++)
                if (HexShape.Touch(placed[i], new HashSet<Vector2>(placed[j])))
                    faults.Add(Invariant($"pieces {entries[i].Index} and {entries[j].Index} touch in the tray"));
        }
        return faults;
    }
}
