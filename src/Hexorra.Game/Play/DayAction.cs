using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// Fires its event at most once every <see cref="dayInterval"/> days, when its scene starts. Days are counted on
/// the local calendar, so the next one begins at local midnight. A clock set back waits until the stored day has
/// been passed by the interval again.
/// </summary>
public sealed class DayAction : Component
{
    public int dayInterval = 1;
    public string actionName = "";
    public readonly Signal onActionReached = new();

    protected override void Start()
    {
        int today = Today();
        int last = Prefs.GetInt(ProgressKeys.DayAction(actionName), -1);
        if ((long)today - last < dayInterval) return;
        // The day is stored first: a gift left unopened is not offered again that day.
        Prefs.SetInt(ProgressKeys.DayAction(actionName), today);
        Log.Info("Day action \"" + actionName + "\" reached on day " + today.ToString(CultureInfo.InvariantCulture));
        onActionReached.Invoke();
    }

    /// <summary>Whole days since 1 January 1970 on the local calendar.</summary>
    public static int Today() => (int)Math.Truncate(CUtils.GetCurrentTimeInDays());
}
