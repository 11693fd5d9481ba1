using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// What makes a decoy fair: no covering of the board uses it (the solver proves it place by place), and
/// counting cells does not point it out, because another set of as many pieces holds the spare cells too.
/// </summary>
public static class DecoyProof
{
    /// <summary>
    /// Whether piece <paramref name="decoy"/> of <paramref name="pieces"/> takes part in no covering: at every
    /// place where it fits, the cells left over cannot be covered by the other pieces.
    /// </summary>
    public static bool IsInNoSolution(IReadOnlyList<Vector2> normalCells, IReadOnlyList<IReadOnlyList<Vector2>> pieces, int decoy)
    {
        if (normalCells.Count <= 64) return !new CoverSearch(normalCells, pieces).SomeCoveringUses(decoy);
        // A board too big for cell masks: the exact-cover solver answers for what is left at each place.
        var board = new HashSet<Vector2>(normalCells);
        var others = pieces.Where((_, i) => i != decoy).ToList();
        foreach (var target in normalCells)
        {
            var placed = HexShape.MoveTo(pieces[decoy], target);
            if (!placed.All(board.Contains)) continue;
            var left = normalCells.Where(c => !placed.Contains(c)).ToList();
            if (new ExactCoverSolver(left, others).Count(1).Count > 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Whether counting gives the decoys away: the board leaves exactly as many cells spare as the decoys
    /// hold, so they are found out when no other set of as many pieces holds that number of cells.
    /// </summary>
    public static bool GivenAwayBySize(IReadOnlyList<int> sizes, IReadOnlyCollection<int> decoys)
    {
        if (decoys.Count == 0) return false;
        int spare = decoys.Sum(i => sizes[i]);
        return SetsOfSum(sizes, 0, decoys.Count, spare, 2) < 2;
    }

    /// <summary>How many sets of <paramref name="take"/> pieces from <paramref name="from"/> on hold <paramref name="sum"/> cells, counted up to the limit.</summary>
    static int SetsOfSum(IReadOnlyList<int> sizes, int from, int take, int sum, int limit)
    {
        if (take == 0) return sum == 0 ? 1 : 0;
        int found = 0;
        for (int i = from; i < sizes.Count && found < limit; i++)
            if (sizes[i] <= sum) found += SetsOfSum(sizes, i + 1, take - 1, sum - sizes[i], limit - found);
        return found;
    }
}
