using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Whether the pieces in the tray read as rows: pieces whose heights overlap form one row, and within a
/// row no piece reaches over or under another (their columns keep apart), so the eye reads each row from
/// left to right. Heights are in half rows, since odd columns sit half a cell higher.
/// </summary>
public static class TrayRows
{
    public static bool ReadAsRows(IReadOnlyList<IReadOnlyList<Vector2>> placed) => Rows(placed) != null;

    /// <summary>The rows, each as the indices of its pieces from left to right; null when the tray is jumbled.</summary>
    public static List<List<int>>? Rows(IReadOnlyList<IReadOnlyList<Vector2>> placed)
    {
        var spans = placed.Select((cells, i) => (i, low: cells.Min(SymmetryMap.DoubledRow), high: cells.Max(SymmetryMap.DoubledRow) + 2,
            left: (int)cells.Min(c => c.X), right: (int)cells.Max(c => c.X))).OrderBy(s => s.low).ToList();
        var rows = new List<List<(int i, int low, int high, int left, int right)>>();
        int top = int.MinValue;
        foreach (var span in spans)
        {
            // A cell covers its doubled row and the one above, so touching spans (high == low) are apart.
            if (rows.Count == 0 || span.low >= top) rows.Add(new());
            rows[^1].Add(span);
            top = Math.Max(top, span.high);
        }
        foreach (var row in rows)
        {
            var byLeft = row.OrderBy(s => s.left).ToList();
            for (int k = 1; k < byLeft.Count; k++)
                if (byLeft[k].left <= byLeft[k - 1].right) return null;
        }
        return rows.Select(r => r.OrderBy(s => s.left).Select(s => s.i).ToList()).ToList();
    }
}
