using System.Numerics;

namespace Hexorra.Levels;

/// <summary>Shape helpers over the game's own grid rules: moving a group of cells and telling shapes apart.</summary>
public static class HexShape
{
    /// <summary>The cells of a shape moved so that its first (reference) cell lands on <paramref name="target"/>.</summary>
    public static List<Vector2> MoveTo(IReadOnlyList<Vector2> cells, Vector2 target)
    {
        var origin = cells[0];
        var offsets = cells.Select(c => c - origin).ToList();
        return HexGrid.Translate(offsets, (int)origin.X, target);
    }

    /// <summary>
    /// A text that is equal for two groups of cells exactly when one is a translation of the other:
    /// the lowest cell of the leftmost column is moved onto (0,0), then the cells are listed in order.
    /// </summary>
    public static string Key(IEnumerable<Vector2> cells)
    {
        var sorted = Sorted(cells);
        var moved = Sorted(MoveTo(sorted, Vector2.Zero));
        return string.Join(" ", moved.Select(LevelText.FormatPosition));
    }

    /// <summary>Cells in board order: by column, then by row.</summary>
    public static List<Vector2> Sorted(IEnumerable<Vector2> cells) =>
        cells.OrderBy(c => c.X).ThenBy(c => c.Y).ToList();

    public static bool IsConnected(IReadOnlyCollection<Vector2> cells)
    {
        if (cells.Count == 0) return true;
        var set = cells as HashSet<Vector2> ?? new HashSet<Vector2>(cells);
        var seen = new HashSet<Vector2> { cells.First() };
        var stack = new Stack<Vector2>(seen);
        while (stack.Count > 0)
            foreach (var n in HexGrid.Neighbours(stack.Pop()))
                if (set.Contains(n) && seen.Add(n)) stack.Push(n);
        return seen.Count == set.Count;
    }

    /// <summary>Whether two groups share a cell or have cells side by side.</summary>
    public static bool Touch(IEnumerable<Vector2> a, IReadOnlySet<Vector2> b) =>
        a.Any(c => b.Contains(c) || HexGrid.Neighbours(c).Any(b.Contains));
}
