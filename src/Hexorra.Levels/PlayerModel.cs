using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// Plays a level the way a person does and counts the work: look for the empty cell that the fewest
/// placements can cover, try the pieces that fit there one after another, and back up on a dead end.
/// The effort is the number of placements tried until the board is full. Which piece a person tries
/// first is a matter of chance, so a level's effort is the median over several orderings of the pieces.
/// The player cannot tell a decoy from a needed piece, so decoys are tried like any other.
/// </summary>
public sealed class PlayerModel
{
    /// <summary>Orderings of the pieces a level is played in; odd, so that the median is one of them.</summary>
    public const int ORDERINGS = 7;

    /// <summary>Where a single play gives up; a level this hard is hard enough.</summary>
    public const int EFFORT_CAP = 20_000;

    readonly int cellCount;
    readonly int groupCount;
    readonly int[] copies;
    // cover[cell][group]: the placements of that shape that cover the cell, as cell masks.
    readonly ulong[][][] cover;
    readonly int[] remaining;
    int[] order = Array.Empty<int>();
    int effort, cap;

    public PlayerModel(IReadOnlyList<Vector2> normalCells, IEnumerable<IReadOnlyList<Vector2>> pieces)
    {
        if (normalCells.Count > 64) throw new ArgumentException("the player model plays boards of at most 64 cells");
        cellCount = normalCells.Count;
        var index = new Dictionary<Vector2, int>();
        for (int i = 0; i < cellCount; i++) index[normalCells[i]] = i;

        // Twins are one shape to a person: trying the second where the first did not help is no new idea.
        var shapes = new List<IReadOnlyList<Vector2>>();
        var copyList = new List<int>();
        foreach (var piece in pieces)
        {
            int g = shapes.FindIndex(shape => HexShape.SameShape(shape, piece));
            if (g >= 0) { copyList[g]++; continue; }
            shapes.Add(piece);
            copyList.Add(1);
        }
        groupCount = shapes.Count;
        copies = copyList.ToArray();
        remaining = new int[groupCount];

        var lists = new List<ulong>[cellCount, groupCount];
        for (int c = 0; c < cellCount; c++)
            for (int g = 0; g < groupCount; g++) lists[c, g] = new List<ulong>();
        for (int g = 0; g < groupCount; g++)
            foreach (var target in normalCells)
            {
                ulong mask = 0;
                bool fits = true;
                foreach (var cell in HexShape.MoveTo(shapes[g], target))
                {
                    if (!index.TryGetValue(cell, out int i)) { fits = false; break; }
                    mask |= 1UL << i;
                }
                if (!fits) continue;
                for (ulong m = mask; m != 0; m &= m - 1) lists[BitOperations.TrailingZeroCount(m), g].Add(mask);
            }
        cover = new ulong[cellCount][][];
        for (int c = 0; c < cellCount; c++)
        {
            cover[c] = new ulong[groupCount][];
            for (int g = 0; g < groupCount; g++) cover[c][g] = lists[c, g].ToArray();
        }
    }

    ulong Full => cellCount == 64 ? ulong.MaxValue : (1UL << cellCount) - 1;

    /// <summary>The level measured: median effort over the orderings, and how many sensible first moves are right.</summary>
    public PlayerMeasure Measure()
    {
        var efforts = new int[ORDERINGS];
        for (int k = 0; k < ORDERINGS; k++) efforts[k] = Play(Ordering(k), EFFORT_CAP);
        Array.Sort(efforts);
        var (sensible, right) = FirstMoves();
        return new PlayerMeasure(efforts[ORDERINGS / 2], sensible, right);
    }

    /// <summary>Placements tried until the board is full, with the shapes tried in the given order (at most the cap).</summary>
    public int Play(IReadOnlyList<int> shapeOrder, int effortCap)
    {
        order = shapeOrder.ToArray();
        effort = 0;
        cap = effortCap;
        Array.Copy(copies, remaining, groupCount);
        Search(Full);
        return Math.Min(effort, cap);
    }

    /// <summary>
    /// The first moves a person would weigh: every placement on the most constrained cell of the empty board
    /// that leaves no cell nothing can cover. Right are those that can still be finished.
    /// </summary>
    public (int sensible, int right) FirstMoves()
    {
        Array.Copy(copies, remaining, groupCount);
        ulong empty = Full;
        int cell = MostConstrained(empty, out _);
        if (cell < 0) return (0, 0);
        int sensible = 0, right = 0;
        for (int g = 0; g < groupCount; g++)
            foreach (ulong mask in cover[cell][g])
            {
                remaining[g]--;
                ulong after = empty & ~mask;
                if (after == 0 || MostConstrained(after, out int fewest) >= 0 && fewest > 0)
                {
                    sensible++;
                    if (Solvable(after)) right++;
                }
                remaining[g]++;
            }
        return (sensible, right);
    }

    /// <summary>The shape order of ordering k: a fixed shuffle, the same on every machine.</summary>
    public int[] Ordering(int k)
    {
        var shapes = Enumerable.Range(0, groupCount).ToArray();
        ulong state = 0x9E3779B97F4A7C15UL * (ulong)(k + 1) ^ (ulong)groupCount;
        for (int i = shapes.Length - 1; i > 0; i--)
        {
            state ^= state << 13; state ^= state >> 7; state ^= state << 17;
            int j = (int)(state % (ulong)(i + 1));
            (shapes[i], shapes[j]) = (shapes[j], shapes[i]);
        }
        return shapes;
    }

    bool Search(ulong empty)
    {
        if (empty == 0) return true;
        int cell = MostConstrained(empty, out int fewest);
        if (fewest == 0) return false;
        foreach (int g in order)
        {
            if (remaining[g] == 0) continue;
            foreach (ulong mask in cover[cell][g])
            {
                if ((mask & ~empty) != 0) continue;
                if (++effort >= cap) return true;
                remaining[g]--;
                bool done = Search(empty & ~mask);
                remaining[g]++;
                if (done) return true;
            }
        }
        return false;
    }

    /// <summary>A plain search for any way to finish, whatever it costs (the effort counter is left alone).</summary>
    bool Solvable(ulong empty)
    {
        if (empty == 0) return true;
        int cell = MostConstrained(empty, out int fewest);
        if (fewest == 0) return false;
        for (int g = 0; g < groupCount; g++)
        {
            if (remaining[g] == 0) continue;
            foreach (ulong mask in cover[cell][g])
            {
                if ((mask & ~empty) != 0) continue;
                remaining[g]--;
                bool done = Solvable(empty & ~mask);
                remaining[g]++;
                if (done) return true;
            }
        }
        return false;
    }

    /// <summary>The empty cell with the fewest fitting placements (the first in board order on a tie), and that number.</summary>
    int MostConstrained(ulong empty, out int fewest)
    {
        fewest = int.MaxValue;
        int best = -1;
        for (ulong m = empty; m != 0; m &= m - 1)
        {
            int c = BitOperations.TrailingZeroCount(m);
            int count = 0;
            for (int g = 0; g < groupCount && count < fewest; g++)
            {
                if (remaining[g] == 0) continue;
                foreach (ulong mask in cover[c][g])
                    if ((mask & ~empty) == 0 && ++count >= fewest) break;
            }
            if (count < fewest)
            {
                fewest = count;
                best = c;
                if (count == 0) break;
            }
        }
        return best;
    }
}
