using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Lays the pieces out in the tray grid (17 columns × 7 rows) in tidy rows: each row holds a fair share
/// of the cells (or of the width), the largest pieces of a row sit in its middle with the smaller ones
/// outward, a free column separates neighbours, and every row is centred. Rows are kept apart by trying
/// the heights nearest to their band and refusing any spot that touches a piece already laid. Of the ways
/// to deal the rows the tidiest is kept. Pieces never nest into another row: a level whose pieces do not
/// sit in clean rows is cut again.
/// </summary>
public static class TrayLayout
{
    public const int COLUMNS = LevelBounds.TrayColumns;
    public const int ROWS = LevelBounds.TrayRows;

    /// <summary>How much tidier another number of rows must be to win over the number the piece count asks for.</summary>
    const double ROW_COUNT_PENALTY = 6;

    /// <summary>
    /// The tray position (the place of each piece's first cell) for every piece, in the given order,
    /// or null when the pieces do not fit in rows.
    /// </summary>
    public static List<Vector2>? Arrange(IReadOnlyList<IReadOnlyList<Vector2>> pieces)
    {
        int n = pieces.Count;
        if (n == 0) return new List<Vector2>();
        int preferred = n <= 5 ? 1 : n <= 9 ? 2 : 3;
        var counts = new[] { preferred, preferred + 1, preferred - 1 }.Where(r => r >= 1 && r <= 3 && r <= n).ToList();
        var outlines = pieces.Select(Normalise).ToList();
        // Every way of dealing the rows is tried; the tidiest that reads as rows wins.
        (List<Vector2> places, double untidiness)? best = null;
        foreach (int rows in counts)
            foreach (var members in new[] { DealBySize(pieces, outlines, rows), DealByWidth(outlines, rows), DealByHeight(outlines, rows) })
            {
                var result = TryRows(outlines, members);
                if (result == null) continue;
                double untidiness = result.Value.untidiness + (rows == preferred ? 0 : ROW_COUNT_PENALTY);
                if (best == null || untidiness < best.Value.untidiness) best = (result.Value.places, untidiness);
            }
        return best?.places;
    }

    /// <summary>Largest first, back and forth over the rows, so the rows weigh about the same.</summary>
    static List<List<int>> DealBySize(IReadOnlyList<IReadOnlyList<Vector2>> pieces, List<Outline> outlines, int rows)
    {
        var bySize = Enumerable.Range(0, pieces.Count)
            .OrderByDescending(i => pieces[i].Count).ThenByDescending(i => outlines[i].Width).ThenBy(i => i).ToList();
        var members = Enumerable.Range(0, rows).Select(_ => new List<int>()).ToList();
        for (int k = 0; k < bySize.Count; k++)
        {
            int lap = k / rows, pos = k % rows;
            members[lap % 2 == 0 ? pos : rows - 1 - pos].Add(bySize[k]);
        }
        return members;
    }

    /// <summary>Widest first, each to the row that is narrowest so far, so that every row fits across.</summary>
    static List<List<int>> DealByWidth(List<Outline> outlines, int rows)
    {
        var members = Enumerable.Range(0, rows).Select(_ => new List<int>()).ToList();
        var widths = new int[rows];
        foreach (int i in Enumerable.Range(0, outlines.Count).OrderByDescending(i => outlines[i].Width).ThenByDescending(i => outlines[i].Cells.Count).ThenBy(i => i))
        {
            int row = Enumerable.Range(0, rows).OrderBy(r => widths[r]).ThenBy(r => members[r].Count).First();
            members[row].Add(i);
            widths[row] += outlines[i].Width + 1;
        }
        return members;
    }

    /// <summary>
    /// Tallest first, in runs of about equal count, so the tall pieces share one row and the others can
    /// sit in low rows: the rows together then fit the tray's height.
    /// </summary>
    static List<List<int>> DealByHeight(List<Outline> outlines, int rows)
    {
        var byHeight = Enumerable.Range(0, outlines.Count).OrderByDescending(i => outlines[i].High - outlines[i].Low)
            .ThenByDescending(i => outlines[i].Cells.Count).ThenBy(i => i).ToList();
        var members = Enumerable.Range(0, rows).Select(_ => new List<int>()).ToList();
        for (int k = 0; k < byHeight.Count; k++) members[k * rows / byHeight.Count].Add(byHeight[k]);
        // Within a row the larger pieces go to the middle.
        return members.Select(m => m.OrderByDescending(i => outlines[i].Cells.Count).ThenByDescending(i => outlines[i].Width).ToList()).ToList();
    }

    /// <summary>A shape in doubled rows, moved so its leftmost column is 0 and its lowest doubled row 0 or 1.</summary>
    sealed record Outline(List<(int c, int y2)> Cells, int Width, int Low, int High);

    static Outline Normalise(IReadOnlyList<Vector2> cells)
    {
        var doubled = cells.Select(c => ((int)c.X, SymmetryMap.DoubledRow(c))).ToList();
        int dc = -doubled.Min(d => d.Item1);
        int minY = doubled.Min(d => d.Item2);
        // A column step of dc must come with a doubled-row step of the same parity.
        int dy = -minY + (((dc + minY) % 2) + 2) % 2;
        var moved = doubled.Select(d => (d.Item1 + dc, d.Item2 + dy)).ToList();
        return new Outline(moved, moved.Max(m => m.Item1) + 1, moved.Min(m => m.Item2), moved.Max(m => m.Item2));
    }

    /// <summary>
    /// The tray places for one dealing of the rows, with how untidy it looks: how far pieces sit from the
    /// middle line of their row, and how far the weight of all cells leans left or right.
    /// </summary>
    static (List<Vector2> places, double untidiness)? TryRows(List<Outline> outlines, List<List<int>> rowMembers)
    {
        int rows = rowMembers.Count;
        if (rowMembers.Any(m => m.Count == 0)) return null;
        // The cells laid so far and the cells beside them: a piece may take none of them.
        var blocked = new HashSet<Vector2>();
        var trayCells = new List<Vector2>[outlines.Count];
        double untidiness = 0;
        // Each row gets a band as tall as its tallest piece, with a cell's height between bands; the
        // bands are stacked from the top and the stack centred in the tray.
        var heights = rowMembers.Select(m => m.Max(i => outlines[i].High - outlines[i].Low + 2)).ToList();
        double stack = heights.Sum() + 2 * (rows - 1);
        double top = 14 - Math.Max(0, (14 - stack) / 2);
        for (int b = 0; b < rows; b++)
        {
            var order = MiddleOut(rowMembers[b]);
            double centre = top - heights[b] / 2.0 - 1;
            top -= heights[b] + 2;
            var row = SpacedRow(outlines, order, centre, blocked) ?? CompactRow(outlines, order, centre, blocked);
            if (row == null) return null;
            foreach (var (i, cells) in row)
            {
                untidiness += Math.Abs((cells.Min(SymmetryMap.DoubledRow) + cells.Max(SymmetryMap.DoubledRow)) / 2.0 - centre) / 2;
                trayCells[i] = cells;
                Block(blocked, cells);
            }
        }

        // Centre the whole arrangement up and down by whole rows.
        int low = trayCells.SelectMany(c => c).Min(c => SymmetryMap.DoubledRow(c));
        int high = trayCells.SelectMany(c => c).Max(c => SymmetryMap.DoubledRow(c));
        int rowsUp = (int)Math.Round((13 - high - low) / 4.0);
        if (rowsUp != 0 && trayCells.SelectMany(c => c).All(c => Inside(c + new Vector2(0, rowsUp))))
            for (int i = 0; i < trayCells.Length; i++)
                trayCells[i] = trayCells[i].Select(c => c + new Vector2(0, rowsUp)).ToList();

        if (!TrayRows.ReadAsRows(trayCells)) return null;
        var all = trayCells.SelectMany(c => c).ToList();
        untidiness += 2 * Math.Abs(all.Average(c => c.X) - (COLUMNS - 1) / 2.0);
        // The first cell of each piece is its reference cell: its tray cell is the tray position.
        return (trayCells.Select(c => c[0]).ToList(), untidiness);
    }


    /// <summary>The row's pieces a free column apart, centred; null when they are too wide for that.</summary>
    static List<(int piece, List<Vector2> cells)>? SpacedRow(List<Outline> outlines, List<int> order, double centre, HashSet<Vector2> blocked)
    {
        int total = order.Sum(i => outlines[i].Width) + order.Count - 1;
        if (total > COLUMNS) return null;
        int x = (COLUMNS - total) / 2;
        var row = new List<(int, List<Vector2>)>();
        var local = new HashSet<Vector2>(blocked);
        foreach (int i in order)
        {
            var spot = BestHeight(outlines[i], x, centre, local, double.MaxValue);
            if (spot == null) return null;
            row.Add((i, spot));
            Block(local, spot);
            x += outlines[i].Width + 1;
        }
        return row;
    }

    /// <summary>
    /// The row's pieces closer together, for rows too wide to space: each starts in the column right after
    /// its neighbour ends when the two stay apart there at about the same height, else one column on. The row
    /// is then moved sideways by an even step (rows keep their meaning) to the most central place it fits.
    /// </summary>
    static List<(int piece, List<Vector2> cells)>? CompactRow(List<Outline> outlines, List<int> order, double centre, HashSet<Vector2> blocked)
    {
        var row = new List<(int piece, List<Vector2> cells)>();
        var mine = new HashSet<Vector2>();
        var mineBlocked = new HashSet<Vector2>();
        int right = -2;
        foreach (int i in order)
        {
            var spot = BestHeight(outlines[i], right + 1, centre, mineBlocked, ROW_SLACK) ?? BestHeight(outlines[i], right + 2, centre, mineBlocked, ROW_SLACK);
            if (spot == null) return null;
            row.Add((i, spot));
            foreach (var c in spot) mine.Add(c);
            Block(mineBlocked, spot);
            right = (int)spot.Max(c => c.X);
        }
        int left = (int)mine.Min(c => c.X);
        double ideal = (COLUMNS - 1 - right - left) / 2.0;
        foreach (int d in Enumerable.Range(-left, COLUMNS - right + left).Where(d => (d & 1) == 0).OrderBy(d => Math.Abs(d - ideal)))
        {
            var step = new Vector2(d, 0);
            if (mine.All(c => Inside(c + step) && !blocked.Contains(c + step)))
                return row.Select(r => (r.piece, r.cells.Select(c => c + step).ToList())).ToList();
        }
        return null;
    }

    /// <summary>How far, in half rows, a piece of a close-packed row may sit off the row's middle line.</summary>
    const double ROW_SLACK = 2.0;

    /// <summary>The piece with its left column at x, at the free height nearest the band's centre (within the slack).</summary>
    static List<Vector2>? BestHeight(Outline o, int x, double centre, HashSet<Vector2> blocked, double slack)
    {
        if (x < 0) x = 0;
        double mid = (o.Low + o.High) / 2.0;
        var heights = Enumerable.Range(-4, 22).Where(dy => ((dy - x) & 1) == 0 && Math.Abs(dy + mid - centre) <= slack)
            .OrderBy(dy => Math.Abs(dy + mid - centre)).ThenBy(dy => dy);
        foreach (int dy in heights)
        {
            var cells = o.Cells.Select(c => SymmetryMap.FromDoubled(c.c + x, c.y2 + dy)).ToList();
            if (cells.All(c => Inside(c) && !blocked.Contains(c))) return cells;
        }
        return null;
    }

    /// <summary>Marks the cells of a laid piece and the cells beside them, where no other piece may go.</summary>
    static void Block(HashSet<Vector2> blocked, IEnumerable<Vector2> cells)
    {
        foreach (var c in cells)
        {
            blocked.Add(c);
            foreach (var n in HexGrid.Neighbours(c)) blocked.Add(n);
        }
    }

    static bool Inside(Vector2 c) => TrayFit.Inside(c);

    /// <summary>Largest in the middle, then alternately right and left of it.</summary>
    static List<int> MiddleOut(List<int> largestFirst)
    {
        var order = new LinkedList<int>();
        for (int k = 0; k < largestFirst.Count; k++)
        {
            if (k % 2 == 0) order.AddLast(largestFirst[k]);
            else order.AddFirst(largestFirst[k]);
        }
        return order.ToList();
    }
}
