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
    /// The one rule for "same shape", used by the board's hints and by the generator's solver alike:
    /// <paramref name="other"/> has the shape of <paramref name="sample"/> when, moved so that its reference cell
    /// lies on the sample's reference cell, it lists the sample's cells element by element. Cell order matters, so
    /// a piece drawn from the same cells but listed in another order is a shape of its own; the generator lists
    /// every piece in board order, which makes the rule the same as "one is a translation of the other" there.
    /// </summary>
    public static bool SameShape(IReadOnlyList<Vector2> sample, IReadOnlyList<Vector2> other)
    {
        if (sample.Count != other.Count) return false;
        if (sample.Count == 0) return true;
        var moved = MoveTo(other, sample[0]);
        for (int i = 0; i < moved.Count; i++)
            if (moved[i] != sample[i]) return false;
        return true;
    }

    /// <summary>
    /// A text that is equal for two groups of cells exactly when one is a translation of the other, whatever
    /// order they are listed in: the lowest cell of the leftmost column is moved onto (0,0), then the cells are
    /// listed in board order. Good as a dictionary key for sets of cells; pieces as listed compare by SameShape.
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
