namespace Hexorra.Levels.Generation;

/// <summary>One row of a world's star table.</summary>
public sealed record StarEntry(int id, int star3, int star2, int star1);
