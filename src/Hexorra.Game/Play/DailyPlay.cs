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
    public const string FailedText = "Today's puzzle could not be made";
    public const string DateFormat = "ddd d MMM yyyy";

    /// <summary>
    /// A day's date as the player's language writes it. Names of days and months stay English (the only row that
    /// asks for them); a pattern that cannot be read gives the English date rather than no date.
    /// </summary>
    public static string DateText(int day)
    {
        var date = DateOnly.FromDayNumber(day);
        var pattern = LanguageRow.Text(row => row.DateFormat, DateFormat);
        if (pattern.Length == 0) return "";
        try { return date.ToString(pattern, CultureInfo.InvariantCulture); }
        catch (FormatException) { return date.ToString(DateFormat, CultureInfo.InvariantCulture); }
    }

    /// <summary>
    /// Starts making the puzzle of a day beside the main loop, once per engine and day, so no frame waits for it: the
    /// world screen asks as it comes up, and by the time the card is tapped the level is there. Making it touches
    /// nothing but the level library.
    /// </summary>
    public static void Prepare(int day)
    {
        var made = EngineValue<MadeDay, MadeDay>.Value;
        if (made != null && made.day == day) return;
        var date = DateOnly.FromDayNumber(day);
        EngineValue<MadeDay, MadeDay>.Value = new MadeDay(day, Task.Run(() => DailyPuzzle.Make(date)));
    }

    /// <summary>The puzzle of a day (waiting for it only if it is still being made).</summary>
    public static GeneratedLevel Level(int day)
    {
        Prepare(day);
        return EngineValue<MadeDay, MadeDay>.Value!.level.GetAwaiter().GetResult();
    }

    /// <summary>Opens today's puzzle; back and the complete dialog lead to <paramref name="returnScene"/>. Null, said on screen and in the log, if it could not be made.</summary>
    public static TryOut? Open(int returnScene)
    {
        int day = DailyRecord.Today();
        GeneratedLevel made;
        try { made = Level(day); }
        catch (LevelGenerationException e)
        {
            EngineValue<MadeDay, MadeDay>.Value = null;
            Log.Error("Daily puzzle could not be made: " + e.Message);
            RowToast.Say(row => row.DailyFailedInfo, FailedText, 2.5f);
            return null;
        }
        var date = DateOnly.FromDayNumber(day).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var level = new GameLevel { name = "Daily/" + date, positions = made.Positions, pieces = made.PiecesText };
        Log.Info($"Daily puzzle of {date}: plan of world {DailyPuzzle.WORLD} level {made.Plan.Level}, effort {made.Effort}");
        var tryOut = new TryOut(level, DailyPuzzle.WORLD, made.Plan.Level, returnScene)
        {
            title = LanguageRow.Text(row => row.DailyName, Title),
            subtitle = DateText(day),
            onFinished = (moves, stars) => DailyRecord.Finish(day, moves, stars),
        };
        tryOut.Open();
        return tryOut;
    }

    sealed record MadeDay(int day, Task<GeneratedLevel> level);
}
