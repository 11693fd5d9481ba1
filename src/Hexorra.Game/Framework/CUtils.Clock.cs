using System.Globalization;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// Clock helpers: local wall-clock time since midnight of 1 January 1970 (a local date, so the value follows the
/// device's time zone), and the action timer built on it.
/// </summary>
public static partial class CUtils
{
    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
    const string ActionTimeSuffix = "_time";

    static TimeSpan SinceEpoch() => DateTime.SpecifyKind(Time.Now, DateTimeKind.Unspecified) - Epoch;

    public static double GetCurrentTime() => SinceEpoch().TotalSeconds;
    public static double GetCurrentTimeInDays() => SinceEpoch().TotalDays;
    public static double GetCurrentTimeInMins() => SinceEpoch().TotalMinutes;
    public static double GetCurrentTimeInMills() => SinceEpoch().TotalMilliseconds;

    // Action times are written and read in the invariant culture: a player who changes the device's language
    // between two runs would otherwise read "1766400000,5" back as a different number, or not at all.
    public static void SetActionTime(string action) =>
        Prefs.SetString(action + ActionTimeSuffix, GetCurrentTime().ToString("R", CultureInfo.InvariantCulture));

    public static double GetActionTime(string action)
    {
        string key = action + ActionTimeSuffix;
        if (!Prefs.HasKey(key)) return 0;
        string text = Prefs.GetString(key, "");
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)) return value;
        Log.Warning("Stored time of \"" + action + "\" is not a number (\"" + text + "\"); counting it as never stored");
        return 0;
    }

    public static double GetActionDeltaTime(string action)
    {
        double stored = GetActionTime(action);
        return stored == 0 ? 0 : GetCurrentTime() - stored;
    }

    /// <summary>Whether <paramref name="time"/> whole seconds have passed since the action; a first ask starts the wait unless the action is free the first time.</summary>
    public static bool IsActionAvailable(string action, int time, bool availableFirstTime)
    {
        if (Prefs.HasKey(action + ActionTimeSuffix))
            return (long)(GetCurrentTime() - GetActionTime(action)) >= time;
        if (availableFirstTime) return true;
        SetActionTime(action);
        return false;
    }
}
