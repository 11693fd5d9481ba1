using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// What the player has earned on the daily puzzles, under keys of its own: the last day finished (as a day number),
/// its moves and stars, the current run of days in a row and the best run. The values are written past a try-out's
/// scratch, so they stay while the campaign's keys are left as they were. A clock set back never counts a day
/// twice and never grows a run from a day that, by the clock, is still to come.
/// </summary>
public static class DailyRecord
{
    public const string LastDayKey = "daily_last_day";
    public const string MovesKey = "daily_moves";
    public const string StarsKey = "daily_stars";
    public const string StreakKey = "daily_streak";
    public const string BestKey = "daily_best_streak";

    /// <summary>Today's day number by the device's local calendar.</summary>
    public static int Today() => DateOnly.FromDateTime(Time.Now).DayNumber;

    public static int LastDay => Read(LastDayKey, DateOnly.MaxValue.DayNumber);
    public static int Moves => Read(MovesKey, 100_000);
    public static int Stars => Read(StarsKey, 3);
    public static int Best => Math.Max(Read(BestKey, int.MaxValue), Read(StreakKey, int.MaxValue));

    /// <summary>Whether the puzzle of <paramref name="today"/> has been finished.</summary>
    public static bool FinishedOn(int today) => Prefs.HasKey(LastDayKey) && LastDay == today;

    /// <summary>
    /// The run as it stands on <paramref name="today"/>: the stored run while its last day is today or yesterday (or,
    /// with the clock set back, still to come), else 0, since a day has been missed.
    /// </summary>
    public static int Current(int today)
    {
        if (!Prefs.HasKey(LastDayKey)) return 0;
        int streak = Read(StreakKey, int.MaxValue);
        return today - LastDay <= 1 ? streak : 0;
    }

    /// <summary>Keeps the finish of the puzzle of <paramref name="day"/>; a second finish that day keeps the better play only.</summary>
    public static void Finish(int day, int moves, int stars)
    {
        bool any = Prefs.HasKey(LastDayKey);
        int last = LastDay;
        if (any && day < last)
        {
            Log.Info($"Daily puzzle of day {day} finished after day {last} was; the clock must have been set back, the record stays");
            return;
        }
        if (any && day == last)
        {
            if (stars > Stars || (stars == Stars && moves < Moves))
            {
                Prefs.SetIntPastScratch(MovesKey, moves);
                Prefs.SetIntPastScratch(StarsKey, Math.Clamp(stars, 1, 3));
            }
            return;
        }
        int streak = any && day == last + 1 ? Read(StreakKey, int.MaxValue) + 1 : 1;
        Prefs.SetIntPastScratch(LastDayKey, day);
        Prefs.SetIntPastScratch(MovesKey, moves);
        Prefs.SetIntPastScratch(StarsKey, Math.Clamp(stars, 1, 3));
        Prefs.SetIntPastScratch(StreakKey, streak);
        Prefs.SetIntPastScratch(BestKey, Math.Max(streak, Best));
        Prefs.Save();
    }

    /// <summary>A stored count read defensively: a value outside 0..most (written by hand, or torn) counts as 0, with a line in the log.</summary>
    static int Read(string key, int most)
    {
        int value = Prefs.GetInt(key, 0);
        if (value >= 0 && value <= most) return value;
        Log.Warning($"Stored {key} = {value} is out of range; counting it as 0");
        return 0;
    }
}
