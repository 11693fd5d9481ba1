using System.Numerics;

namespace Hexorra.LevelGen;

/// <summary>
/// Grows symmetric board silhouettes inside the board area (columns 0..9, rows 0..8): a compact blob
/// grown cell by cell together with its mirror image, trimmed so that no cell ends a one-cell-wide
/// arm or bridge, then given stones on inner cells.
/// </summary>
public static class BoardShaper
{
    public const int COLUMNS = LevelBounds.BoardColumns;
    public const int ROWS = LevelBounds.BoardRows;

    /// <summary>A board of about <paramref name="normalCells"/> normal cells plus the stones, or null when this try failed.</summary>
    public static BoardShape? Make(Rng rng, int normalCells, int stones, Symmetry symmetry)
    {
        var map = symmetry switch
        {
            // Axis column 4 leaves columns 0..8 for a mirrored board; doubled row 8 is row 4 of an even column.
            Symmetry.LeftRight => new SymmetryMap(symmetry, 4, 8),
            Symmetry.TopBottom => new SymmetryMap(symmetry, 4, 8 + 2 * rng.Next(2) - 2 * rng.Next(2)),
            _ => new SymmetryMap(symmetry, 4, 8),
        };
        double compactness = rng.Pick(new[] { 1.5, 2.5, 3.5, 5.0 });
        int goal = normalCells + stones;
        // Growth leans toward a round outline of about the board's size, some boards rounder than others.
        double roundness = rng.Pick(new[] { 0.3, 0.8, 1.5 });
        double radius = Math.Sqrt(goal * 2.598 / Math.PI);

        var cells = new HashSet<Vector2>();
        var start = new Vector2(4, 4);
        foreach (var c in map.Orbit(start)) cells.Add(c);
        while (cells.Count < goal)
        {
            var frontier = cells.SelectMany(HexGrid.Neighbours).Distinct()
                .Where(c => !cells.Contains(c) && map.Orbit(c).All(Inside)).ToList();
            if (frontier.Count == 0) return null;
            frontier = HexShape.Sorted(frontier);
            var weights = frontier.Select(c => Math.Pow(HexGrid.Neighbours(c).Count(cells.Contains), compactness)
                * Math.Exp(-roundness * Distance(c, start) * Distance(c, start) / (radius * radius))).ToList();
            var pick = frontier[WeightedIndex(rng, weights)];
            // The last cell wants a cell on the axis, which has no separate image.
            if (goal - cells.Count == 1)
            {
                var single = frontier.Where(c => map.Image(c) == c).ToList();
                if (single.Count > 0) pick = single[rng.Next(single.Count)];
            }
            foreach (var c in map.Orbit(pick)) cells.Add(c);
        }

        if (!Trim(cells, map)) return null;
        if (Math.Abs(cells.Count - goal) > 2) return null;

        var stoneCells = PlaceStones(rng, cells, map, stones);
        var normal = cells.Where(c => !stoneCells.Contains(c)).ToList();
        if (!HexShape.IsConnected(normal) || !HasNoNarrowEnds(normal)) return null;
        return Normalise(normal, stoneCells.ToList(), symmetry);
    }

    /// <summary>Distance between cell centres in edge lengths (one column is 1.5 edges, a doubled row half of √3).</summary>
    static double Distance(Vector2 a, Vector2 b)
    {
        double dx = 1.5 * (a.X - b.X);
        double dy = 0.866 * (SymmetryMap.DoubledRow(a) - SymmetryMap.DoubledRow(b));
        return Math.Sqrt(dx * dx + dy * dy);
    }

    static bool Inside(Vector2 c) => c.X >= 0 && c.X < COLUMNS && c.Y >= 0 && c.Y < ROWS;

    static int WeightedIndex(Rng rng, IReadOnlyList<double> weights)
    {
        double total = weights.Sum(), roll = rng.NextDouble() * total;
        for (int i = 0; i < weights.Count; i++)
        {
            roll -= weights[i];
            if (roll < 0) return i;
        }
        return weights.Count - 1;
    }

    /// <summary>
    /// A cell is a narrow end when it has one neighbour or none, or two that are not side by side:
    /// the tip of a one-cell-wide arm or a cell of a one-cell-wide bridge, which forces the move there.
    /// </summary>
    public static bool IsNarrow(Vector2 cell, IReadOnlySet<Vector2> cells)
    {
        var around = HexGrid.Neighbours(cell).Where(cells.Contains).ToList();
        if (around.Count <= 1) return true;
        return around.Count == 2 && !HexGrid.Neighbours(around[0]).Contains(around[1]);
    }

    public static bool HasNoNarrowEnds(IReadOnlyCollection<Vector2> cells)
    {
        var set = new HashSet<Vector2>(cells);
        return cells.All(c => !IsNarrow(c, set));
    }

    /// <summary>Cuts narrow ends away (with their images) until none is left; false when the board falls apart.</summary>
    static bool Trim(HashSet<Vector2> cells, SymmetryMap map)
    {
        for (int round = 0; round < 20; round++)
        {
            var narrow = HexShape.Sorted(cells.Where(c => IsNarrow(c, cells)));
            if (narrow.Count == 0) return HexShape.IsConnected(cells);
            foreach (var c in narrow)
                foreach (var o in map.Orbit(c)) cells.Remove(o);
            if (cells.Count == 0) return false;
        }
        return false;
    }

    /// <summary>Turns inner cells (all six neighbours on the board) into stones, in symmetric pairs where possible.</summary>
    static HashSet<Vector2> PlaceStones(Rng rng, HashSet<Vector2> cells, SymmetryMap map, int stones)
    {
        var chosen = new HashSet<Vector2>();
        for (int tries = 0; tries < 30 && chosen.Count < stones; tries++)
        {
            var inner = HexShape.Sorted(cells.Where(c => !chosen.Contains(c)
                && HexGrid.Neighbours(c).All(n => cells.Contains(n) && !chosen.Contains(n))));
            if (inner.Count == 0) break;
            var pick = inner[rng.Next(inner.Count)];
            var orbit = map.Orbit(pick).ToList();
            if (chosen.Count + orbit.Count > stones + 1) continue;
            var normal = cells.Where(c => !chosen.Contains(c) && !orbit.Contains(c)).ToList();
            if (!HexShape.IsConnected(normal) || !HasNoNarrowEnds(normal)) continue;
            foreach (var o in orbit) chosen.Add(o);
        }
        return chosen;
    }

    /// <summary>Moves the board to the low corner of the board area; columns move by an even step so rows keep their meaning.</summary>
    static BoardShape Normalise(List<Vector2> normal, List<Vector2> stones, Symmetry symmetry)
    {
        var all = normal.Concat(stones).ToList();
        int dx = -((int)all.Min(c => c.X) & ~1);
        int dy = -(int)all.Min(c => c.Y);
        var shift = new Vector2(dx, dy);
        return new BoardShape(HexShape.Sorted(normal.Select(c => c + shift)), HexShape.Sorted(stones.Select(c => c + shift)), symmetry);
    }
}
