using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Cuts the normal cells of a board into connected pieces of chosen sizes, the way an author would:
/// each piece starts at a cell on the edge of what is still uncut and grows into a compact group,
/// and what is left must stay in one part.
/// </summary>
public static class BoardCutter
{
    /// <summary>The pieces (each in board order), or null when this try did not work out.</summary>
    public static List<List<Vector2>>? Cut(Rng rng, IReadOnlyList<Vector2> normal, int pieces, int minSize, int maxSize)
    {
        var sizes = Sizes(rng, normal.Count, pieces, minSize, maxSize);
        if (sizes == null) return null;

        var left = new HashSet<Vector2>(normal);
        var result = new List<List<Vector2>>();
        for (int p = 0; p < sizes.Count; p++)
        {
            if (p == sizes.Count - 1)
            {
                if (!HexShape.IsConnected(left)) return null;
                result.Add(HexShape.Sorted(left));
                break;
            }
            var piece = Grow(rng, left, sizes[p]);
            if (piece == null) return null;
            foreach (var c in piece) left.Remove(c);
            if (!HexShape.IsConnected(left)) return null;
            result.Add(HexShape.Sorted(piece));
        }
        return result;
    }

    /// <summary>Piece sizes that add up to the cell count, each within the bounds, in a random order.</summary>
    static List<int>? Sizes(Rng rng, int cells, int pieces, int minSize, int maxSize)
    {
        if (pieces <= 0 || cells < pieces * minSize || cells > pieces * maxSize) return null;
        var sizes = Enumerable.Repeat(minSize, pieces).ToList();
        int spare = cells - pieces * minSize;
        while (spare > 0)
        {
            int i = rng.Next(pieces);
            if (sizes[i] < maxSize) { sizes[i]++; spare--; }
        }
        rng.Shuffle(sizes);
        return sizes;
    }

    static HashSet<Vector2>? Grow(Rng rng, HashSet<Vector2> left, int size)
    {
        // Start where the uncut part is thinnest, so no pocket is left behind.
        var ordered = HexShape.Sorted(left);
        int fewest = ordered.Min(c => Free(c, left, null));
        var starts = ordered.Where(c => Free(c, left, null) == fewest).ToList();
        var piece = new HashSet<Vector2> { starts[rng.Next(starts.Count)] };
        while (piece.Count < size)
        {
            var frontier = HexShape.Sorted(piece.SelectMany(HexGrid.Neighbours).Where(c => left.Contains(c) && !piece.Contains(c)).Distinct());
            if (frontier.Count == 0) return null;
            // Prefer cells that hug the piece and that few other uncut cells depend on.
            double best = double.MinValue;
            Vector2 pick = frontier[0];
            foreach (var c in frontier)
            {
                double score = 2.0 * HexGrid.Neighbours(c).Count(piece.Contains) - Free(c, left, piece) + rng.NextDouble() * 2.5;
                if (score > best) { best = score; pick = c; }
            }
            piece.Add(pick);
        }
        return piece;
    }

    /// <summary>Neighbours of a cell that are uncut and not in the piece being grown.</summary>
    static int Free(Vector2 cell, HashSet<Vector2> left, HashSet<Vector2>? piece) =>
        HexGrid.Neighbours(cell).Count(n => left.Contains(n) && (piece == null || !piece.Contains(n)));
}
