using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>Maps a cell to its mirror image about a fixed axis column and/or doubled row.</summary>
public sealed class SymmetryMap
{
    readonly Symmetry symmetry;
    readonly int axisColumn;
    readonly int axisDoubledRow;

    public SymmetryMap(Symmetry symmetry, int axisColumn, int axisDoubledRow)
    {
        // The mirror row must be even in doubled rows so that every image lands on a cell centre.
        if ((axisDoubledRow & 1) != 0) throw new ArgumentException("the mirror row must be even in doubled rows");
        this.symmetry = symmetry;
        this.axisColumn = axisColumn;
        this.axisDoubledRow = axisDoubledRow;
    }

    public static int DoubledRow(Vector2 cell) => 2 * (int)cell.Y + ((int)cell.X & 1);

    public static Vector2 FromDoubled(int column, int doubledRow) => new(column, (doubledRow - (column & 1)) / 2);

    public Vector2 Image(Vector2 cell)
    {
        int c = (int)cell.X, y2 = DoubledRow(cell);
        if (symmetry != Symmetry.TopBottom) c = 2 * axisColumn - c;
        if (symmetry != Symmetry.LeftRight) y2 = axisDoubledRow - y2;
        return FromDoubled(c, y2);
    }

    /// <summary>The cell and its image (one cell when it lies on the axis).</summary>
    public IEnumerable<Vector2> Orbit(Vector2 cell)
    {
        yield return cell;
        var image = Image(cell);
        if (image != cell) yield return image;
    }
}
