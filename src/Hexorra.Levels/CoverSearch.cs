using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// A quick yes-or-no search for a covering of a board of at most 64 cells, over cell masks: the empty cell
/// with the fewest fitting placements is filled first. Used where many small questions are asked of one
/// board, such as whether a decoy can take part in any covering.
/// </summary>
public sealed class CoverSearch
{
    readonly int cellCount;
    readonly int pieceCount;
    // cover[cell][piece]: the placements of the piece that cover the cell.
    readonly ulong[][][] cover;
    readonly ulong[][] placements;
    readonly bool[] used;

    public CoverSearch(IReadOnlyList<Vector2> normalCells, IReadOnlyList<IReadOnlyList<Vector2>> pieces)
        : this(normalCells.Count, pieces.Select(p => Placements(normalCells, p)).ToList())
    {
    }

    /// <summary>A search over placements worked out before (see <see cref="Placements"/>), one array per piece.</summary>
    public CoverSearch(int cells, IReadOnlyList<ulong[]> piecePlacements)
    {
        if (cells > 64) throw new ArgumentException("the cover search takes boards of at most 64 cells");
        cellCount = cells;
        pieceCount = piecePlacements.Count;
        used = new bool[pieceCount];
        placements = piecePlacements.ToArray();
        var counts = new int[cellCount, pieceCount];
        for (int p = 0; p < pieceCount; p++)
            foreach (ulong mask in placements[p])
                for (ulong m = mask; m != 0; m &= m - 1) counts[BitOperations.TrailingZeroCount(m), p]++;
        cover = new ulong[cellCount][][];
        for (int c = 0; c < cellCount; c++)
        {
            cover[c] = new ulong[pieceCount][];
            for (int p = 0; p < pieceCount; p++) cover[c][p] = new ulong[counts[c, p]];
        }
        var filled = new int[cellCount, pieceCount];
        for (int p = 0; p < pieceCount; p++)
            foreach (ulong mask in placements[p])
                for (ulong m = mask; m != 0; m &= m - 1)
                {
                    int c = BitOperations.TrailingZeroCount(m);
                    cover[c][p][filled[c, p]++] = mask;
                }
    }

    /// <summary>The places where a shape fits on the board, as masks over the board's cells in their order.</summary>
    public static ulong[] Placements(IReadOnlyList<Vector2> normalCells, IReadOnlyList<Vector2> piece)
    {
        var index = new Dictionary<Vector2, int>(normalCells.Count);
        for (int i = 0; i < normalCells.Count; i++) index[normalCells[i]] = i;
        var result = new List<ulong>();
        foreach (var target in normalCells)
        {
            ulong mask = 0;
            bool fits = true;
            foreach (var cell in HexShape.MoveTo(piece, target))
            {
                if (!index.TryGetValue(cell, out int i)) { fits = false; break; }
                mask |= 1UL << i;
            }
            if (fits) result.Add(mask);
        }
        return result.ToArray();
    }

    ulong Full => cellCount == 64 ? ulong.MaxValue : (1UL << cellCount) - 1;

    /// <summary>The places where a piece fits on the empty board.</summary>
    public int PlacementCount(int piece) => placements[piece].Length;

    /// <summary>Whether some covering of the board uses piece <paramref name="piece"/>.</summary>
    public bool SomeCoveringUses(int piece)
    {
        Array.Clear(used);
        used[piece] = true;
        foreach (ulong mask in placements[piece])
            if (CanFinish(Full & ~mask)) return true;
        return false;
    }

    /// <summary>Whether the board can be covered at all.</summary>
    public bool HasCovering()
    {
        Array.Clear(used);
        return CanFinish(Full);
    }

    bool CanFinish(ulong empty)
    {
        if (empty == 0) return true;
        int best = -1, fewest = int.MaxValue;
        for (ulong m = empty; m != 0 && fewest > 0; m &= m - 1)
        {
            int c = BitOperations.TrailingZeroCount(m), count = 0;
            for (int p = 0; p < pieceCount && count < fewest; p++)
            {
                if (used[p]) continue;
                foreach (ulong mask in cover[c][p])
                    if ((mask & ~empty) == 0 && ++count >= fewest) break;
            }
            if (count < fewest) { fewest = count; best = c; }
        }
        if (fewest == 0) return false;
        for (int p = 0; p < pieceCount; p++)
        {
            if (used[p]) continue;
            used[p] = true;
            foreach (ulong mask in cover[best][p])
                if ((mask & ~empty) == 0 && CanFinish(empty & ~mask)) { used[p] = false; return true; }
            used[p] = false;
        }
        return false;
    }
}
