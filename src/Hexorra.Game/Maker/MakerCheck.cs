using System.Numerics;
using Hexorra.Board;
using static System.FormattableString;

namespace Hexorra.Maker;

/// <summary>
/// What the solver says of an author's level: whether the listed pieces cover the board, how many ways the
/// pieces cover it (up to <see cref="SolutionCap"/>), the fewest pieces that finish it (its three-star count), and
/// whether every piece sits in the tray apart from the others.
/// </summary>
public sealed record MakerCheck(
    bool Covers, int Solutions, bool Capped, int FewestPieces, int NormalCells, IReadOnlyList<string> Faults, IReadOnlyList<string> TrayFaults)
{
    public const int SolutionCap = 1000;
    const string NothingCut = "cut the board into pieces first";

    /// <summary>A level the solver can cover, with a listed solution that covers the board.</summary>
    public bool Playable => Covers && Solutions > 0;

    public static MakerCheck Of(GameLevel level)
    {
        var faults = new List<LevelFault>();
        var board = LevelText.ParseBoard(level.positions, faults);
        var entries = LevelText.ParsePieces(level.pieces, faults);
        var problems = faults.Select(f => f.ToString()).ToList();
        if (entries.Count == 0) problems.Insert(0, NothingCut);
        var normal = board.Where(b => !b.IsStone).Select(b => b.Position).ToList();
        if (problems.Count > 0) return new MakerCheck(false, 0, false, 0, normal.Count, problems, Array.Empty<string>());

        // The listed solution: the pieces that are not decoys cover every normal cell once, and nothing else.
        var normalSet = new HashSet<Vector2>(normal);
        var covered = new Dictionary<Vector2, int>();
        foreach (var c in entries.Where(p => !p.IsRedundant).SelectMany(p => p.Cells)) covered[c] = covered.GetValueOrDefault(c) + 1;
        foreach (var (c, times) in covered)
        {
            if (!normalSet.Contains(c)) problems.Add(Invariant($"a piece covers {LevelText.FormatPosition(c)}, which is no free board cell"));
            else if (times > 1) problems.Add(Invariant($"{LevelText.FormatPosition(c)} is covered {times} times"));
        }
        foreach (var c in normal.Where(c => !covered.ContainsKey(c)))
            problems.Add(Invariant($"{LevelText.FormatPosition(c)} is left uncovered"));

        var solver = new ExactCoverSolver(normal, entries.Select(p => p.Cells));
        var result = solver.Count(SolutionCap);
        return new MakerCheck(problems.Count == 0, result.Count, result.Capped, result.MinPieces, normal.Count, problems,
                              TrayFit.Faults(entries));
    }

    /// <summary>The check in a line or two for the maker's status bar.</summary>
    public string Summary()
    {
        if (Faults.Count > 0 && Faults[0] == NothingCut) return "Nothing to check yet: " + NothingCut;
        var lines = new List<string>();
        string count = Capped ? Invariant($"{SolutionCap}+ solutions") : Solutions == 1 ? "1 solution" : Invariant($"{Solutions} solutions");
        lines.Add(Solutions == 0 ? "No solution: the pieces cannot cover the board"
                                 : Invariant($"{count}, star3 {FewestPieces} (fewest pieces that finish it)"));
        if (Faults.Count > 0) lines.Add(Faults[0] + (Faults.Count > 1 ? Invariant($" (+{Faults.Count - 1} more)") : ""));
        lines.Add(TrayFaults.Count == 0 ? "Tray: every piece fits apart" : "Tray: " + TrayFaults[0] + (TrayFaults.Count > 1 ? Invariant($" (+{TrayFaults.Count - 1} more)") : ""));
        return string.Join("\n", lines);
    }
}
