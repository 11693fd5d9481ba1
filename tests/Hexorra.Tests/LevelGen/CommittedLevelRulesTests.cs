using System.Numerics;
using Hexorra.Levels;

namespace Hexorra.Tests.LevelGen;

/// <summary>
/// The rules every committed level keeps, each checked on its own terms over all 240: no board repeats
/// another however it is slid, turned or mirrored; decoys look like needed pieces yet take part in no
/// solution and are not found out by counting; a level's pieces are shapes of their own; the tray reads as rows.
/// </summary>
public sealed class CommittedLevelRulesTests
{
    sealed record Level(int World, int Number, List<BoardEntry> Board, List<PieceEntry> Pieces)
    {
        public List<Vector2> Normal => Board.Where(b => !b.IsStone).Select(b => b.Position).ToList();
        public List<PieceEntry> Needed => Pieces.Where(p => !p.IsRedundant).ToList();
        public List<PieceEntry> Decoys => Pieces.Where(p => p.IsRedundant).ToList();
        public override string ToString() => $"World {World} level {Number}";
    }

    static readonly List<Level> levels = LevelAssets.All().Select(wl =>
    {
        var (positions, pieces) = LevelAssets.Level(wl.world, wl.level);
        var faults = new List<LevelFault>();
        var level = new Level(wl.world, wl.level, LevelText.ParseBoard(positions, faults), LevelText.ParsePieces(pieces, faults));
        Assert.Empty(faults);
        return level;
    }).ToList();

    [Fact]
    public void No_board_repeats_another_slid_turned_or_mirrored()
    {
        var seen = new Dictionary<string, Level>();
        var repeats = new List<string>();
        foreach (var level in levels)
        {
            var key = HexSymmetry.CongruenceKey(level.Board.Select(b => b.Position));
            if (seen.TryGetValue(key, out var first)) repeats.Add($"{level} repeats {first}");
            else seen[key] = level;
        }
        Assert.Empty(repeats);
    }

    [Fact]
    public void No_solution_uses_a_decoy()
    {
        var faults = new List<string>();
        foreach (var level in levels.Where(l => l.Decoys.Count > 0))
        {
            var decoyShapes = level.Decoys.Select(d => d.Cells).ToList();
            var solutions = new ExactCoverSolver(level.Normal, level.Pieces.Select(p => p.Cells)).Solutions(LevelVerifier.SOLUTION_CAP);
            Assert.True(solutions.Count > 0, $"{level} has no solution");
            if (solutions.Any(s => s.Any(piece => decoyShapes.Any(d => Alike(d, piece)))))
                faults.Add(level.ToString());
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_decoy_is_a_near_twin_of_a_needed_piece_and_counting_does_not_single_it_out()
    {
        var faults = new List<string>();
        foreach (var level in levels)
            foreach (var decoy in level.Decoys)
            {
                if (!level.Needed.Any(p => IsNearTwin(decoy.Cells, p.Cells)))
                    faults.Add($"{level}: decoy {decoy.Index} is no near twin of a needed piece");
                if (level.Needed.Any(p => Alike(p.Cells, decoy.Cells)))
                    faults.Add($"{level}: decoy {decoy.Index} has the very shape of a needed piece");
                // The spare cells are what the decoys hold; some other set of as many pieces must hold as many.
                int spare = level.Pieces.Sum(p => p.Cells.Count) - level.Normal.Count;
                int sets = Subsets(level.Pieces, level.Decoys.Count).Count(s => s.Sum(p => p.Cells.Count) == spare);
                if (sets < 2) faults.Add($"{level}: counting the {spare} spare cells gives the decoys away");
            }
        Assert.Empty(faults);
        Assert.True(levels.Sum(l => l.Decoys.Count) > 100, "too few decoys to look at");
    }

    [Fact]
    public void Pieces_of_a_level_are_shapes_of_their_own()
    {
        var faults = new List<string>();
        foreach (var level in levels)
        {
            var groups = level.Pieces.Select(p => level.Pieces.Where(q => Alike(p.Cells, q.Cells)).Select(q => q.Index).ToList())
                .Where(g => g.Count > 1).DistinctBy(g => g[0]).ToList();
            bool teaching = level.World == 1 && level.Number <= 3;
            if (groups.Count > 1 || groups.Any(g => g.Count > 2) || (teaching && groups.Count > 0))
                faults.Add($"{level}: {string.Join(", ", groups.Select(g => g.Count + " alike"))}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_tray_reads_as_rows_with_the_larger_pieces_balanced()
    {
        var faults = new List<string>();
        foreach (var level in levels)
        {
            var placed = level.Pieces.Select(p => (IReadOnlyList<Vector2>)HexShape.MoveTo(p.Cells, p.TrayPosition)).ToList();
            var rows = TrayRows.Rows(placed);
            if (rows == null) { faults.Add($"{level}: no clean rows"); continue; }
            // Weighted by cells, a row's middle stays near the tray's middle column.
            foreach (var row in rows)
            {
                double middle = row.SelectMany(i => placed[i]).Average(c => c.X);
                if (Math.Abs(middle - (TrayLayout.COLUMNS - 1) / 2.0) > 3) faults.Add($"{level}: a row leans to column {middle:0.0}");
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>The same size, and its mirror image or the same shape with one cell moved.</summary>
    static bool IsNearTwin(IReadOnlyList<Vector2> decoy, IReadOnlyList<Vector2> piece)
    {
        if (decoy.Count != piece.Count) return false;
        var leftRight = piece.Select(c => new Vector2(-c.X, c.Y)).ToList();
        var upDown = piece.Select(c => new Vector2(c.X, -c.Y - ((int)c.X & 1))).ToList();
        if (Alike(decoy, leftRight) || Alike(decoy, upDown)) return true;
        // One cell moved: slid somewhere, the decoy shares all cells but one with the piece.
        var cells = piece.ToHashSet();
        var around = piece.SelectMany(c => new[] { c }.Concat(HexGrid.Neighbours(c))).Concat(piece.SelectMany(HexGrid.Neighbours).SelectMany(HexGrid.Neighbours)).Distinct();
        return around.Any(t => HexShape.MoveTo(decoy, t).Count(cells.Contains) == piece.Count - 1);
    }

    /// <summary>One group of cells is a slid copy of the other, in whatever order their cells are listed.</summary>
    static bool Alike(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b) => HexShape.SameShape(HexShape.Sorted(a), HexShape.Sorted(b));

    static IEnumerable<List<PieceEntry>> Subsets(List<PieceEntry> pieces, int size, int from = 0)
    {
        if (size == 0) { yield return new List<PieceEntry>(); yield break; }
        for (int i = from; i < pieces.Count; i++)
            foreach (var rest in Subsets(pieces, size - 1, i + 1))
                yield return rest.Prepend(pieces[i]).ToList();
    }
}
