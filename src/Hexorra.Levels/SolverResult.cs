namespace Hexorra.Levels;

/// <summary>
/// What a count found: the number of coverings (at most the cap), whether the cap stopped the search,
/// and the fewest pieces any found covering uses (0 when there is none).
/// </summary>
public sealed record SolverResult(int Count, bool Capped, int MinPieces);
