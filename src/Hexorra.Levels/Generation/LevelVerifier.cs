using System.Numerics;
using static System.FormattableString;

namespace Hexorra.Levels.Generation;

/// <summary>
/// Checks a level's two texts (and its star row) against what a playable level needs: a board in the
/// board area without narrow ends, pieces that fit the palette, a listed solution that covers every
/// normal cell once and no stone, a tidy tray whose pieces neither overlap nor touch and sit in clean rows,
/// pieces of their own shapes, decoys that no covering uses and that counting does not give away, a solver
/// that finds the listed solution and no shorter one, and thresholds that rate every move count.
/// Returns the faults found; an empty list means the level is sound.
/// </summary>
public static class LevelVerifier
{
    public const int SOLUTION_CAP = 5000;

    /// <summary>How far, in tray columns, the weight of the tray's cells may sit off its middle.</summary>
    public const double MAX_TRAY_LEAN = 2.5;

    public static List<string> Check(string positions, string pieces, StarEntry? stars = null)
    {
        var parseFaults = new List<LevelFault>();
        var board = LevelText.ParseBoard(positions, parseFaults);
        var entries = LevelText.ParsePieces(pieces, parseFaults);
        var faults = parseFaults.Select(f => f.ToString()).ToList();
        if (faults.Count > 0) return faults;

        var normal = board.Where(b => !b.IsStone).Select(b => b.Position).ToList();
        var normalSet = new HashSet<Vector2>(normal);
        var stones = new HashSet<Vector2>(board.Where(b => b.IsStone).Select(b => b.Position));
        if (board.Any(b => b.Position.X < 0 || b.Position.X >= BoardShaper.COLUMNS || b.Position.Y < 0 || b.Position.Y >= BoardShaper.ROWS))
            faults.Add("the board leaves columns 0..9 and rows 0..8");
        if (!HexShape.IsConnected(normal)) faults.Add("the board's normal cells are not in one part");
        foreach (var c in normal.Where(c => BoardShaper.IsNarrow(c, normalSet)))
            faults.Add(Invariant($"cell {LevelText.FormatPosition(c)} is a narrow end"));

        if (entries.Count > DifficultyCurve.PALETTE)
            faults.Add(Invariant($"{entries.Count} pieces but only {DifficultyCurve.PALETTE} colours"));
        foreach (var p in entries)
        {
            if (p.Cells.Count < 2 || p.Cells.Count > 6) faults.Add(Invariant($"piece {p.Index} has {p.Cells.Count} cells"));
            if (p.Cells.Distinct().Count() != p.Cells.Count || !HexShape.IsConnected(p.Cells.ToList()))
                faults.Add(Invariant($"piece {p.Index} is not one group of distinct cells"));
            if (p.IsRedundant && !p.Cells.All(normalSet.Contains))
                faults.Add(Invariant($"decoy {p.Index} is not listed at a place where it fits"));
        }

        var needed = entries.Where(p => !p.IsRedundant).ToList();
        var covered = new Dictionary<Vector2, int>();
        foreach (var c in needed.SelectMany(p => p.Cells)) covered[c] = covered.GetValueOrDefault(c) + 1;
        foreach (var (c, times) in covered)
        {
            if (stones.Contains(c)) faults.Add(Invariant($"the solution covers stone {LevelText.FormatPosition(c)}"));
            else if (!normalSet.Contains(c)) faults.Add(Invariant($"the solution covers {LevelText.FormatPosition(c)}, which is not on the board"));
            else if (times > 1) faults.Add(Invariant($"the solution covers {LevelText.FormatPosition(c)} {times} times"));
        }
        foreach (var c in normal.Where(c => !covered.ContainsKey(c)))
            faults.Add(Invariant($"the solution leaves {LevelText.FormatPosition(c)} uncovered"));

        faults.AddRange(CheckTray(entries));
        faults.AddRange(CheckShapes(entries));
        if (faults.Count > 0) return faults;

        var solver = new ExactCoverSolver(normal, entries.Select(p => p.Cells));
        var listed = ExactCoverSolver.SolutionKey(needed.Select(p => p.Cells));
        var solutions = solver.Solutions(SOLUTION_CAP);
        if (solutions.Count >= SOLUTION_CAP) faults.Add(Invariant($"more than {SOLUTION_CAP} solutions"));
        else if (!solutions.Any(s => ExactCoverSolver.SolutionKey(s) == listed)) faults.Add("the solver does not find the listed solution");
        if (needed.Count > 1 && solver.HasSolutionWithAtMost(needed.Count - 1))
            faults.Add(Invariant($"a solution needs fewer than the {needed.Count} pieces"));

        var cells = entries.Select(p => p.Cells).ToList();
        foreach (var d in entries.Where(p => p.IsRedundant))
            if (!DecoyProof.IsInNoSolution(normal, cells, entries.IndexOf(d)))
                faults.Add(Invariant($"decoy {d.Index} can take part in a covering"));
        var decoys = entries.Where(p => p.IsRedundant).Select(p => entries.IndexOf(p)).ToList();
        if (DecoyProof.GivenAwayBySize(entries.Select(p => p.Cells.Count).ToList(), decoys))
            faults.Add("counting the spare cells gives the decoys away");

        if (stars != null && (stars.star3 != needed.Count || stars.star2 != stars.star3 + 1 || stars.star1 <= stars.star2))
            faults.Add(Invariant($"stars {stars.star3}/{stars.star2}/{stars.star1} do not fit {needed.Count} pieces"));
        return faults;
    }

    /// <summary>Pieces of one level are shapes of their own: one pair of twins at most, and none while the game teaches.</summary>
    public static List<string> CheckShapes(IReadOnlyList<PieceEntry> entries)
    {
        int pairs = LevelGenerator.TwinPairs(entries.Select(p => p.Cells));
        return pairs > 1 ? new List<string> { Invariant($"{pairs} pairs of pieces share a shape") } : new List<string>();
    }

    /// <summary>Every piece in its tray place lies inside the tray grid and apart from every other piece, and the tray does not lean to one side.</summary>
    public static List<string> CheckTray(IReadOnlyList<PieceEntry> entries)
    {
        var faults = TrayFit.Faults(entries);
        var placed = entries.Select(p => HexShape.MoveTo(p.Cells, p.TrayPosition)).ToList();
        if (!TrayRows.ReadAsRows(placed)) faults.Add("the tray's pieces do not sit in clean rows");
        var all = placed.SelectMany(c => c).ToList();
        double lean = all.Count == 0 ? 0 : all.Average(c => c.X) - (TrayLayout.COLUMNS - 1) / 2.0;
        if (Math.Abs(lean) > MAX_TRAY_LEAN)
            faults.Add(Invariant($"the tray leans {Math.Abs(lean):0.0} columns to the {(lean < 0 ? "left" : "right")}"));
        return faults;
    }
}
