using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Draws board outlines inside the board area (columns 0..9, rows 0..8) in several families: round blobs
/// grown with their mirror image, rings around a stone, hubs with arms, notched hexagons and blocks, and
/// letters and animals. Every outline is brought to about the size asked for, trimmed so that no cell ends
/// a one-cell-wide arm or bridge, and given stones on inner cells.
/// </summary>
public static class BoardShaper
{
    public const int COLUMNS = LevelBounds.BoardColumns;
    public const int ROWS = LevelBounds.BoardRows;

    static readonly Vector2 Centre = new(4, 4);

    /// <summary>A board of about <paramref name="normalCells"/> normal cells plus the stones, or null when this try failed.</summary>
    public static BoardShape? Make(Rng rng, int normalCells, int stones)
    {
        int goal = normalCells + stones;
        var family = PickFamily(rng, goal, stones > 0);
        var map = new SymmetryMap(Symmetry.LeftRight, 4, 8);
        HashSet<Vector2>? cells;
        var fixedStones = new HashSet<Vector2>();
        switch (family)
        {
            case BoardFamily.Ring:
                cells = Ring(rng, goal, fixedStones);
                break;
            case BoardFamily.Arms:
                cells = Arms(rng, goal);
                break;
            case BoardFamily.Notched:
                cells = Notched(rng, goal, out map);
                break;
            case BoardFamily.Figure:
                cells = Figure(rng, goal);
                break;
            default:
                double roll = rng.NextDouble();
                var symmetry = roll < 0.55 ? Symmetry.LeftRight : roll < 0.8 ? Symmetry.TopBottom : Symmetry.HalfTurn;
                map = symmetry == Symmetry.TopBottom ? new SymmetryMap(symmetry, 4, 8 + 2 * rng.Next(2) - 2 * rng.Next(2)) : new SymmetryMap(symmetry, 4, 8);
                cells = new HashSet<Vector2>(map.Orbit(Centre));
                break;
        }
        if (cells == null || !cells.All(Inside)) return null;
        if (!Grow(rng, cells, goal, map)) return null;
        if (!Trim(cells, map)) return null;
        if (Math.Abs(cells.Count - goal) > 2 + goal / 12) return null;

        int more = Math.Max(0, stones - fixedStones.Count);
        var stoneCells = PlaceStones(rng, cells, map, more, fixedStones);
        var normal = cells.Where(c => !stoneCells.Contains(c)).ToList();
        if (normal.Count > 64 || !HexShape.IsConnected(normal) || !HasNoNarrowEnds(normal)) return null;
        return Normalise(normal, stoneCells.ToList(), family);
    }

    /// <summary>A family for the size; a ring needs the stone in its middle, so it comes only where stones may.</summary>
    static BoardFamily PickFamily(Rng rng, int goal, bool stonesWelcome)
    {
        // Small boards have room for little but blobs; the designed outlines need some size to read.
        if (goal < 14) return BoardFamily.Blob;
        double roll = rng.NextDouble();
        if (goal >= 18 && roll < 0.16) return stonesWelcome ? BoardFamily.Ring : BoardFamily.Blob;
        if (goal >= 20 && roll < 0.32) return BoardFamily.Arms;
        if (roll < 0.50) return BoardFamily.Notched;
        if (goal >= 20 && roll < 0.72) return BoardFamily.Figure;
        return BoardFamily.Blob;
    }

    /// <summary>Cube distance between two cells (odd columns sit half a cell higher).</summary>
    static int Steps(Vector2 a, Vector2 b)
    {
        int q1 = (int)a.X, q2 = (int)b.X;
        int r1 = (SymmetryMap.DoubledRow(a) - q1) / 2, r2 = (SymmetryMap.DoubledRow(b) - q2) / 2;
        int dq = q1 - q2, dr = r1 - r2;
        return (Math.Abs(dq) + Math.Abs(dr) + Math.Abs(dq + dr)) / 2;
    }

    static IEnumerable<Vector2> Area()
    {
        for (int c = 0; c < COLUMNS; c++)
            for (int r = 0; r < ROWS; r++) yield return new Vector2(c, r);
    }

    /// <summary>One or two bands of cells around stones: a ring of width one or two about each centre.</summary>
    static HashSet<Vector2>? Ring(Rng rng, int goal, HashSet<Vector2> stones)
    {
        var centres = goal > 30 && rng.Chance(0.5)
            ? new List<Vector2> { new(2, 4), new(6, 4) }
            : new List<Vector2> { Centre };
        int outer = goal > 30 && centres.Count == 1 ? 3 : 2;
        var cells = Area().Where(c => centres.Any(m => Steps(c, m) <= outer)).ToHashSet();
        foreach (var m in centres) stones.Add(m);
        // A wide single ring may also show its inner band as stones.
        if (outer == 3 && rng.Chance(0.3))
            foreach (var c in cells.Where(c => Steps(c, Centre) == 1)) stones.Add(c);
        return cells.Count <= goal + 6 ? cells : null;
    }

    /// <summary>A hub of seven cells with three or six arms two cells wide.</summary>
    static HashSet<Vector2>? Arms(Rng rng, int goal)
    {
        var cells = Area().Where(c => Steps(c, Centre) <= 1).ToHashSet();
        var hub = cells.ToList();
        int arms = goal >= 34 && rng.Chance(0.4) ? 6 : 3;
        int first = rng.Next(2);
        int length = Math.Max(1, (goal - 7) / (2 * arms));
        // The six directions from the centre, as the cells next to it, in turn order.
        var around = new[] { new Vector2(4, 5), new Vector2(5, 4), new Vector2(5, 3), new Vector2(4, 3), new Vector2(3, 3), new Vector2(3, 4) };
        for (int a = 0; a < arms; a++)
        {
            int d = arms == 6 ? a : first + 2 * a;
            var step = around[d];
            // Walk outward from the hub along the direction, two cells abreast; the arm on the mirror axis
            // goes three abreast, and each other arm keeps to the side its mirror image keeps to.
            var lanes = new List<Vector2> { step };
            if (d == 0 || d == 3) { lanes.Add(around[(d + 1) % 6]); lanes.Add(around[(d + 5) % 6]); }
            else lanes.Add(around[d < 3 ? d + 1 : d - 1]);
            for (int k = 0; k < length; k++)
                for (int lane = 0; lane < lanes.Count; lane++)
                {
                    lanes[lane] = Away(lanes[lane], step);
                    cells.Add(lanes[lane]);
                }
        }
        return cells;
    }

    /// <summary>The cell one more step from the centre in the direction of <paramref name="neighbour"/> (a cell next to the centre).</summary>
    static Vector2 Away(Vector2 cell, Vector2 neighbour)
    {
        // In cube coordinates a step is a fixed vector; the centre's neighbour gives it.
        int q = (int)cell.X, r = (SymmetryMap.DoubledRow(cell) - q) / 2;
        int dq = (int)neighbour.X - 4, dr = (SymmetryMap.DoubledRow(neighbour) - (int)neighbour.X) / 2 - (SymmetryMap.DoubledRow(Centre) - 4) / 2;
        int nq = q + dq, nr = r + dr;
        return SymmetryMap.FromDoubled(nq, 2 * nr + nq);
    }

    /// <summary>A hexagon or a block of cells with a notch in the middle of some edges.</summary>
    static HashSet<Vector2>? Notched(Rng rng, int goal, out SymmetryMap map)
    {
        map = new SymmetryMap(Symmetry.LeftRight, 4, 8);
        HashSet<Vector2> cells;
        if (rng.Chance(0.5))
        {
            int radius = goal > 40 ? 4 : goal > 22 ? 3 : 2;
            cells = Area().Where(c => Steps(c, Centre) <= radius).ToHashSet();
        }
        else
        {
            int columns = Math.Clamp((int)Math.Round(Math.Sqrt(goal * 1.15)) | 1, 3, 9);
            int rows = Math.Clamp((goal + columns - 1) / columns + 1, 3, ROWS);
            int left = 4 - columns / 2;
            cells = Area().Where(c => c.X >= left && c.X < left + columns && c.Y < rows).ToHashSet();
            map = new SymmetryMap(Symmetry.LeftRight, 4, 8);
        }
        // Notches: the middle cell of the top and bottom edges, and pairs from the sides, mirrored.
        var notches = new List<Vector2>();
        int top = (int)cells.Where(c => c.X == 4).Max(c => c.Y), bottom = (int)cells.Where(c => c.X == 4).Min(c => c.Y);
        if (rng.Chance(0.7)) notches.Add(new Vector2(4, top));
        if (rng.Chance(0.7)) notches.Add(new Vector2(4, bottom));
        if (rng.Chance(0.6))
        {
            int leftColumn = (int)cells.Min(c => c.X);
            var column = cells.Where(c => c.X == leftColumn).OrderBy(c => c.Y).ToList();
            if (column.Count >= 3) notches.Add(column[column.Count / 2]);
        }
        foreach (var n in notches)
            foreach (var o in map.Orbit(n)) cells.Remove(o);
        while (cells.Count > goal + 2)
        {
            // Too big: take off the corner cells, the ones with the fewest neighbours, in mirrored pairs.
            var corner = HexShape.Sorted(cells).OrderBy(c => HexGrid.Neighbours(c).Count(cells.Contains)).ThenBy(c => -Steps(c, Centre)).First();
            foreach (var o in map.Orbit(corner)) cells.Remove(o);
        }
        return cells;
    }

    /// <summary>A letter or an animal, centred in the board area, mirrored now and then.</summary>
    static HashSet<Vector2>? Figure(Rng rng, int goal)
    {
        var fitting = BoardFigures.All.Select(f => BoardFigures.Cells(f.rows))
            .Where(c => Math.Abs(c.Count - goal) <= 6 + goal / 8 && c.Count <= goal + 2).ToList();
        if (fitting.Count == 0) return null;
        var cells = fitting[rng.Next(fitting.Count)];
        // The picture's middle column (4) is the mirror axis of the growth that follows; it is raised to the middle row.
        int height = (int)cells.Max(c => c.Y) + 1;
        return cells.Select(c => c + new Vector2(0, (ROWS - height) / 2)).ToHashSet();
    }

    /// <summary>Grows the outline, cell and mirror image together, toward a compact outline of the goal's size.</summary>
    static bool Grow(Rng rng, HashSet<Vector2> cells, int goal, SymmetryMap map)
    {
        double compactness = rng.Pick(new[] { 1.5, 2.5, 3.5, 5.0 });
        double roundness = rng.Pick(new[] { 0.3, 0.8, 1.5 });
        double radius = Math.Sqrt(goal * 2.598 / Math.PI);
        var start = new Vector2(4, 4);
        while (cells.Count < goal)
        {
            var frontier = cells.SelectMany(HexGrid.Neighbours).Distinct()
                .Where(c => !cells.Contains(c) && map.Orbit(c).All(Inside)).ToList();
            if (frontier.Count == 0) return false;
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
        return true;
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
    static HashSet<Vector2> PlaceStones(Rng rng, HashSet<Vector2> cells, SymmetryMap map, int stones, HashSet<Vector2> fixedStones)
    {
        var chosen = new HashSet<Vector2>(fixedStones.Where(cells.Contains));
        int goal = chosen.Count + stones;
        for (int tries = 0; tries < 30 && chosen.Count < goal; tries++)
        {
            var inner = HexShape.Sorted(cells.Where(c => !chosen.Contains(c)
                && HexGrid.Neighbours(c).All(n => cells.Contains(n) && !chosen.Contains(n))));
            if (inner.Count == 0) break;
            var pick = inner[rng.Next(inner.Count)];
            var orbit = map.Orbit(pick).ToList();
            if (chosen.Count + orbit.Count > goal + 1) continue;
            var normal = cells.Where(c => !chosen.Contains(c) && !orbit.Contains(c)).ToList();
            if (!HexShape.IsConnected(normal) || !HasNoNarrowEnds(normal)) continue;
            foreach (var o in orbit) chosen.Add(o);
        }
        return chosen;
    }

    /// <summary>Moves the board to the low corner of the board area; columns move by an even step so rows keep their meaning.</summary>
    static BoardShape Normalise(List<Vector2> normal, List<Vector2> stones, BoardFamily family)
    {
        var all = normal.Concat(stones).ToList();
        int dx = -((int)all.Min(c => c.X) & ~1);
        int dy = -(int)all.Min(c => c.Y);
        var shift = new Vector2(dx, dy);
        return new BoardShape(HexShape.Sorted(normal.Select(c => c + shift)), HexShape.Sorted(stones.Select(c => c + shift)), family);
    }
}
