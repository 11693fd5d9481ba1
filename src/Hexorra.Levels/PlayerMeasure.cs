namespace Hexorra.Levels;

/// <summary>
/// What the player model found on a level: the median number of placements tried until the board was
/// full, and of the sensible-looking first moves how many can still be finished.
/// </summary>
public sealed record PlayerMeasure(int Effort, int SensibleFirstMoves, int RightFirstMoves);
