using System.Globalization;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Levels.Generation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The daily puzzle as the game plays it: today's level is made from the local date, played in the try-out mode
/// (nothing of the campaign is touched) and its finish goes to the daily record.
/// </summary>
public static class DailyPlay
{
    public const string Title = "Daily puzzle";

    /// <summary>The puzzle of a day, made once per engine and day: the card and the play share it.</summary>
    public static GeneratedLevel Level(int day)
    {
        var made = EngineValue<MadeDay, MadeDay>.Value;
        if (made == null || made.day != day)
        {
            made = new MadeDay(day, DailyPuzzle.Make(DateOnly.FromDayNumber(day)));
            EngineValue<MadeDay, MadeDay>.Value = made;
        }
        return made.level;
    }

    /// <summary>Opens today's puzzle; back and the complete dialog lead to <paramref name="returnScene"/>.</summary>
    public static TryOut Open(int returnScene)
    {
        int day = DailyRecord.Today();
        var made = Level(day);
        var date = DateOnly.FromDayNumber(day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var level = new GameLevel { name = "Daily/" + date, positions = made.Positions, pieces = made.PiecesText };
        Log.Info($"Daily puzzle of {date}: plan of world {DailyPuzzle.WORLD} level {made.Plan.Level}, effort {made.Effort}");
        var tryOut = new TryOut(level, DailyPuzzle.WORLD, made.Plan.Level, returnScene)
        {
            title = Title,
            onFinished = (moves, stars) => DailyRecord.Finish(day, moves, stars),
        };
        tryOut.Open();
        return tryOut;
    }

    sealed record MadeDay(int day, GeneratedLevel level);
}
