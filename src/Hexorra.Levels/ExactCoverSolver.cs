using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// Counts the ways a set of pieces covers every normal board cell exactly once, each piece used at most
/// once, by dancing links over the cells. Pieces only slide (they never turn), so a piece's placements
/// are the translations of its shape that land wholly on normal cells.
/// Pieces of one shape are interchangeable to the player, so they form one group with a number of
/// copies, and a covering is counted once however its same-shaped pieces are swapped.
/// </summary>
public sealed class ExactCoverSolver
{
    // Node 0 is the root, nodes 1..cellCount the cell headers, the rest one node per placement cell.
    readonly int[] left, right, up, down, column, rowOf;
    readonly int[] size;
    readonly int[] rowGroup;
    readonly int[][] rowCells;
    readonly int[] groupSize;
    readonly int[] copies;
    readonly int[] remaining;
    readonly int cellCount;
    readonly List<Vector2> cells;

    // Search state.
    readonly List<int> chosen = new();
    int found, cap, minPieces, maxPieces, uncovered;
    Action<IReadOnlyList<int>>? onSolution;

    public ExactCoverSolver(IReadOnlyList<Vector2> normalCells, IEnumerable<IReadOnlyList<Vector2>> pieces)
    {
        cells = normalCells.ToList();
        cellCount = cells.Count;
        var index = new Dictionary<Vector2, int>();
        for (int i = 0; i < cells.Count; i++) index[cells[i]] = i;

        var groups = new List<List<Vector2>>();
        var copyList = new List<int>();
        foreach (var piece in pieces)
        {
            int g = groups.FindIndex(group => HexShape.SameShape(group, piece));
            if (g >= 0) { copyList[g]++; continue; }
            groups.Add(piece.ToList());
            copyList.Add(1);
        }
        copies = copyList.ToArray();
        remaining = new int[copies.Length];
        groupSize = groups.Select(g => g.Count).ToArray();
        GroupCount = groups.Count;

        var rows = new List<(int group, int[] cells)>();
        for (int g = 0; g < groups.Count; g++)
            foreach (var target in cells)
            {
                var placed = HexShape.MoveTo(groups[g], target);
                var ids = new int[placed.Count];
                bool fits = true;
                for (int k = 0; k < placed.Count && fits; k++)
                    fits = index.TryGetValue(placed[k], out ids[k]);
                if (fits) rows.Add((g, ids));
            }
        rowGroup = rows.Select(r => r.group).ToArray();
        rowCells = rows.Select(r => r.cells).ToArray();

        int nodes = 1 + cellCount + rows.Sum(r => r.cells.Length);
        left = new int[nodes]; right = new int[nodes]; up = new int[nodes]; down = new int[nodes];
        column = new int[nodes]; rowOf = new int[nodes];
        size = new int[cellCount + 1];
        for (int c = 0; c <= cellCount; c++)
        {
            left[c] = c == 0 ? cellCount : c - 1;
            right[c] = c == cellCount ? 0 : c + 1;
            up[c] = down[c] = c;
            column[c] = c;
        }
        int next = cellCount + 1;
        for (int r = 0; r < rows.Count; r++)
        {
            int first = next;
            foreach (int cell in rows[r].cells)
            {
                int col = cell + 1, n = next++;
                column[n] = col; rowOf[n] = r;
                up[n] = up[col]; down[n] = col; down[up[col]] = n; up[col] = n;
                size[col]++;
                left[n] = n == first ? n : n - 1;
                right[n] = first;
                right[left[n]] = n;
                left[first] = n;
            }
        }
    }

    public int GroupCount { get; }

    /// <summary>Number of placements of all shapes on the empty board.</summary>
    public int PlacementCount => rowGroup.Length;

    /// <summary>Counts coverings, stopping at <paramref name="limit"/>.</summary>
    public SolverResult Count(int limit) => Run(limit, int.MaxValue, null);

    /// <summary>Whether some covering uses at most <paramref name="pieces"/> pieces.</summary>
    public bool HasSolutionWithAtMost(int pieces) => Run(1, pieces, null).Count > 0;

    /// <summary>Every covering up to <paramref name="limit"/>, each as the cell groups of its pieces.</summary>
    public List<List<List<Vector2>>> Solutions(int limit)
    {
        var all = new List<List<List<Vector2>>>();
        Run(limit, int.MaxValue, rows => all.Add(rows.Select(r => rowCells[r].Select(c => cells[c]).ToList()).ToList()));
        return all;
    }

    /// <summary>
    /// How many first moves give themselves away on the empty board: cells that only one placement can
    /// cover, plus shapes that have no more places than copies.
    /// </summary>
    public int ForcedMoves()
    {
        var forced = new HashSet<int>();
        for (int c = 1; c <= cellCount; c++)
            if (size[c] == 1) forced.Add(rowOf[down[c]]);
        var perGroup = new int[GroupCount];
        foreach (int g in rowGroup) perGroup[g]++;
        for (int r = 0; r < rowGroup.Length; r++)
            if (perGroup[rowGroup[r]] <= copies[rowGroup[r]]) forced.Add(r);
        return forced.Count;
    }

    /// <summary>A text that is the same for the same covering, whatever the order of pieces and cells.</summary>
    public static string SolutionKey(IEnumerable<IEnumerable<Vector2>> pieces) =>
        string.Join(" / ", pieces.Select(p => HexShape.Sorted(p)).Select(p => string.Join(" ", p.Select(LevelText.FormatPosition)))
            .OrderBy(s => s, StringComparer.Ordinal));

    SolverResult Run(int limit, int pieceLimit, Action<IReadOnlyList<int>>? callback)
    {
        found = 0; cap = Math.Max(1, limit); minPieces = int.MaxValue; maxPieces = pieceLimit;
        onSolution = callback; uncovered = cellCount;
        chosen.Clear();
        Array.Copy(copies, remaining, copies.Length);
        if (cellCount > 0) Search();
        else Record();
        return new SolverResult(found, found >= cap, found == 0 ? 0 : minPieces);
    }

    void Record()
    {
        found++;
        minPieces = Math.Min(minPieces, chosen.Count);
        onSolution?.Invoke(chosen);
    }

    void Search()
    {
        if (right[0] == 0) { Record(); return; }
        if (chosen.Count >= maxPieces) return;
        if (maxPieces != int.MaxValue)
        {
            int largest = 0;
            for (int g = 0; g < remaining.Length; g++)
                if (remaining[g] > 0) largest = Math.Max(largest, groupSize[g]);
            if (largest == 0 || chosen.Count + (uncovered + largest - 1) / largest > maxPieces) return;
        }

        // The cell with the fewest usable placements goes first.
        int best = -1, bestCount = int.MaxValue;
        for (int c = right[0]; c != 0; c = right[c])
        {
            int usable = 0;
            for (int n = down[c]; n != c && usable < bestCount; n = down[n])
                if (remaining[rowGroup[rowOf[n]]] > 0) usable++;
            if (usable < bestCount) { best = c; bestCount = usable; if (usable == 0) return; }
        }

        Cover(best);
        for (int n = down[best]; n != best && found < cap; n = down[n])
        {
            int row = rowOf[n], group = rowGroup[row];
            if (remaining[group] == 0) continue;
            remaining[group]--;
            chosen.Add(row);
            for (int j = right[n]; j != n; j = right[j]) Cover(column[j]);
            uncovered -= rowCells[row].Length;
            Search();
            uncovered += rowCells[row].Length;
            for (int j = left[n]; j != n; j = left[j]) Uncover(column[j]);
            chosen.RemoveAt(chosen.Count - 1);
            remaining[group]++;
        }
        Uncover(best);
    }

    void Cover(int c)
    {
        right[left[c]] = right[c];
        left[right[c]] = left[c];
        for (int i = down[c]; i != c; i = down[i])
            for (int j = right[i]; j != i; j = right[j])
            {
                down[up[j]] = down[j];
                up[down[j]] = up[j];
                size[column[j]]--;
            }
    }

    void Uncover(int c)
    {
        for (int i = up[c]; i != c; i = up[i])
            for (int j = left[i]; j != i; j = left[j])
            {
                size[column[j]]++;
                down[up[j]] = j;
                up[down[j]] = j;
            }
        right[left[c]] = c;
        left[right[c]] = c;
    }
}
