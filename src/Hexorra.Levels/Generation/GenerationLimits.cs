namespace Hexorra.Levels.Generation;

/// <summary>
/// What a level must keep clear of, given by the levels made before it: the boards already taken (by
/// their outline up to sliding, turning and mirroring), for a breather the most effort it may take, and
/// for the levels of a later world the least (its first levels must be harder than the last world's middle).
/// The salt gives a level a fresh random stream when its first try did not fit.
/// </summary>
public sealed record GenerationLimits(IReadOnlySet<string> TakenBoards, int? EffortCeiling = null, int Salt = 0, int EffortFloor = 0, int Attempts = LevelGenerator.MOST_ATTEMPTS)
{
    public static readonly GenerationLimits None = new(new HashSet<string>());
}
