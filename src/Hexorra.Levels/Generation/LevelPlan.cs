namespace Hexorra.Levels.Generation;

/// <summary>
/// What one level should be: about how many normal cells and pieces, the piece sizes, stones and decoys,
/// the most solutions it may have and how many give-away first moves it may keep.
/// </summary>
public sealed record LevelPlan(
    int World,
    int Level,
    int Cells,
    int Pieces,
    int MinSize,
    int MaxSize,
    int Stones,
    int Decoys,
    int MaxSolutions,
    int MaxForced,
    bool Breather);
