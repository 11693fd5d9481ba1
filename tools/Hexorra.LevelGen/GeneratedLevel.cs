
namespace Hexorra.LevelGen;

/// <summary>
/// A finished level: its board, its pieces (decoys included) with tray places, its star thresholds and
/// what the solver found: the number of solutions (a lower bound when <see cref="SolutionsCapped"/>)
/// and the give-away first moves.
/// </summary>
public sealed record GeneratedLevel(
    LevelPlan Plan,
    BoardShape Board,
    IReadOnlyList<PieceEntry> Pieces,
    StarEntry Stars,
    int Solutions,
    bool SolutionsCapped,
    int Forced,
    int Attempts)
{
    public string Positions => LevelText.FormatBoard(Board.Entries());

    public string PiecesText => LevelText.FormatPieces(Pieces);

    public int Decoys => Pieces.Count(p => p.IsRedundant);
}
