namespace Hexorra.Levels.Generation;

/// <summary>
/// A finished level: its board, its pieces (decoys included) with tray places, its star thresholds, what
/// the solver found (the number of solutions, a lower bound when <see cref="SolutionsCapped"/>, and the
/// give-away first moves) and what the player model measured.
/// </summary>
public sealed record GeneratedLevel(
    LevelPlan Plan,
    BoardShape Board,
    IReadOnlyList<PieceEntry> Pieces,
    StarEntry Stars,
    int Solutions,
    bool SolutionsCapped,
    int Forced,
    int Attempts,
    PlayerMeasure Measure)
{
    public string Positions => LevelText.FormatBoard(Board.Entries());

    public string PiecesText => LevelText.FormatPieces(Pieces);

    public int Decoys => Pieces.Count(p => p.IsRedundant);

    public int Effort => Measure.Effort;

    /// <summary>The board's outline, stones included, the same however it is slid, turned or mirrored.</summary>
    public string BoardKey => HexSymmetry.CongruenceKey(Board.Normal.Concat(Board.Stones));

    /// <summary>The same level at another place in its world: its number and its star row follow.</summary>
    public GeneratedLevel PlacedAt(int level) =>
        this with { Plan = Plan with { Level = level, Breather = DifficultyCurve.IsBreather(Plan.World, level) }, Stars = Stars with { id = level } };
}
