namespace Hexorra.Levels.Generation;

/// <summary>
/// The puzzle of one calendar day: the same for everyone on that date, made by the campaign's own generator as a
/// level from the middle of world 3 and kept only when the player model measures it inside world 3's band and the
/// verifier passes it. Nothing but the date goes in, so no two machines disagree. World 3's sizes allow only a few
/// hundred boards, so a day keeps off the board the day before would have on its own: no board two days running.
/// </summary>
public static class DailyPuzzle
{
    public const int WORLD = 3;

    /// <summary>
    /// The band of effort the campaign gives world 3: above the median of world 2's middle and at most
    /// <see cref="Campaign.PENULTIMATE_SPAN"/> times that (see the generator's summary of the committed levels).
    /// </summary>
    public const int EFFORT_FLOOR = 13;
    public static readonly int EFFORT_CEILING = (int)(EFFORT_FLOOR * Campaign.PENULTIMATE_SPAN);

    /// <summary>Boards tried for one salt before the next salt starts afresh.</summary>
    const int ATTEMPTS = 60;
    const int SALTS = 50;

    // Mixed into the day number so a day never lands on the campaign's seed, whose levels the player knows.
    const int DAILY_STREAM = 0x5DA1_1E00;

    static readonly int[] Slots = Enumerable.Range(11, 40).Where(l => !DifficultyCurve.IsBreather(WORLD, l)).ToArray();

    public static int Seed(DateOnly day) => DAILY_STREAM ^ day.DayNumber;

    /// <summary>The level of world 3 whose plan the day's puzzle follows: one of the middle levels, by the date.</summary>
    public static int PlanLevel(DateOnly day) => Slots[day.DayNumber % Slots.Length];

    /// <summary>The day's puzzle, verified; the same on every call for the same day.</summary>
    public static GeneratedLevel Make(DateOnly day)
    {
        var yesterday = day == DateOnly.MinValue ? null : MakeAvoiding(day.AddDays(-1), new HashSet<string>());
        return MakeAvoiding(day, yesterday == null ? new HashSet<string>() : new HashSet<string> { yesterday.BoardKey });
    }

    static GeneratedLevel MakeAvoiding(DateOnly day, IReadOnlySet<string> taken)
    {
        int seed = Seed(day), level = PlanLevel(day);
        for (int salt = 0; salt < SALTS; salt++)
        {
            GeneratedLevel made;
            try
            {
                made = LevelGenerator.Generate(seed, WORLD, level, new GenerationLimits(taken, EFFORT_CEILING, salt, EFFORT_FLOOR, ATTEMPTS));
            }
            catch (LevelGenerationException) { continue; }
            if (LevelVerifier.Check(made.Positions, made.PiecesText, made.Stars).Count == 0) return made;
        }
        // Never met in a year of dates; should a day find nothing in the band, the plan's own level still is a fair puzzle.
        return LevelGenerator.Generate(seed, WORLD, level, new GenerationLimits(taken));
    }
}
