using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// Turning and mirroring groups of cells. Grid positions become axial coordinates (column, and the row
/// counted along the slant: odd columns sit half a cell higher), in which a sixth of a turn and a mirror
/// are plain swaps of the three cube axes.
/// </summary>
public static class HexSymmetry
{
    /// <summary>The twelve images of a group of cells: six turns, each also mirrored.</summary>
    public static IEnumerable<List<Vector2>> Images(IEnumerable<Vector2> cells)
    {
        var cube = cells.Select(ToCube).ToList();
        for (int mirror = 0; mirror < 2; mirror++)
        {
            var turned = mirror == 0 ? cube : cube.Select(c => (q: c.q, r: c.s, s: c.r)).ToList();
            for (int turn = 0; turn < 6; turn++)
            {
                yield return turned.Select(FromCube).ToList();
                turned = turned.Select(c => (q: -c.r, r: -c.s, s: -c.q)).ToList();
            }
        }
    }

    /// <summary>A text that is equal for two groups of cells exactly when one can be slid, turned or mirrored onto the other.</summary>
    public static string CongruenceKey(IEnumerable<Vector2> cells) =>
        Images(cells).Select(Normalised).Min(StringComparer.Ordinal)!;

    /// <summary>
    /// The group mirrored left to right about column 0, in board order. A column and its mirror have the
    /// same parity, so every cell keeps its row; the result may lie at negative columns.
    /// </summary>
    public static List<Vector2> MirrorLeftRight(IEnumerable<Vector2> cells) =>
        HexShape.Sorted(cells.Select(c => new Vector2(-c.X, c.Y)));

    static (int q, int r, int s) ToCube(Vector2 cell)
    {
        int q = (int)cell.X, doubled = 2 * (int)cell.Y + (q & 1);
        int r = (doubled - q) / 2;
        return (q, r, -q - r);
    }

    static Vector2 FromCube((int q, int r, int s) c)
    {
        int doubled = 2 * c.r + c.q;
        return new Vector2(c.q, (doubled - (c.q & 1)) / 2);
    }

    /// <summary>The group in board order, slid so that its first cell lies on (0,0), written out: equal for slid copies.</summary>
    static string Normalised(List<Vector2> cells)
    {
        var sorted = HexShape.Sorted(cells);
        return string.Join(" ", HexShape.Sorted(HexShape.MoveTo(sorted, Vector2.Zero)).Select(LevelText.FormatPosition));
    }
}
