using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// The geometry of the flat-topped hexagon grid, free of any scene object so that the board,
/// the level maker and the level generator all share one definition.
/// Odd columns sit half a cell higher than even ones; rows grow upward.
/// </summary>
public static class HexGrid
{
    public const float EDGE_SIZE = 42.0f;
    public const float WIDTH = 84.0f;
    public const float HEIGHT = 72.744f;

    /// <summary>Centre of a cell in local board units.</summary>
    public static Vector3 LocalPosition(int col, int row)
    {
        float x = (1.5f * col + 1f) * EDGE_SIZE;
        // Parity by the lowest bit, so -1 counts as odd.
        float y = (col & 1) == 0 ? (row + 0.5f) * HEIGHT : (row + 1f) * HEIGHT;
        return new Vector3(x, y, 0f);
    }

    /// <summary>Truncates both components toward zero before laying the cell out.</summary>
    public static Vector3 LocalPosition(Vector2 position) => LocalPosition((int)position.X, (int)position.Y);

    /// <summary>
    /// Moves a shape, given as offsets from its reference cell (which lies in column
    /// <paramref name="referenceColumn"/>), so that the reference cell lands on <paramref name="target"/>.
    /// An even column shift keeps every row; an odd shift moves the cells an odd number of
    /// columns away from the reference cell by one row, up or down by the parity of the target column.
    /// </summary>
    public static List<Vector2> Translate(IReadOnlyList<Vector2> offsets, int referenceColumn, Vector2 target)
    {
        int shift = (int)target.X - referenceColumn;
        int dy = 0;
        if ((shift & 1) != 0)
            dy = ((int)target.X & 1) == 0 ? -1 : 1;
        var result = new List<Vector2>(offsets.Count);
        foreach (var o in offsets)
        {
            float oy = o.Y;
            if (dy != 0 && (((int)o.X) & 1) != 0) oy += dy;
            result.Add(new Vector2(o.X + target.X, oy + target.Y));
        }
        return result;
    }

    /// <summary>The six neighbours of a cell, in the same offset layout.</summary>
    public static IEnumerable<Vector2> Neighbours(Vector2 cell)
    {
        int c = (int)cell.X, r = (int)cell.Y;
        // In an odd column the side neighbours are at the same row and one above;
        // in an even column at the same row and one below.
        int side = (c & 1) == 0 ? -1 : 1;
        yield return new Vector2(c, r + 1);
        yield return new Vector2(c, r - 1);
        yield return new Vector2(c - 1, r);
        yield return new Vector2(c + 1, r);
        yield return new Vector2(c - 1, r + side);
        yield return new Vector2(c + 1, r + side);
    }
}
