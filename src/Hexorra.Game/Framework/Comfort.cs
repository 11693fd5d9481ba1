using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The two switches for people who need them, kept in the store like the audio switches: "patterns" puts a small
/// mark of its own on every cell of each piece colour, so no piece is told apart by colour alone; "reduced_motion"
/// takes the shakes, bounces, fly-ins and the board's fade out of the game (what the rules wait for still waits as
/// long). Both are off on a fresh installation; 1 means on.
/// </summary>
public static class Comfort
{
    public const string PatternsKey = "patterns";
    public const string ReducedMotionKey = "reduced_motion";

    public static bool patterns => Read(PatternsKey);
    public static bool reducedMotion => Read(ReducedMotionKey);

    /// <summary>Told after either switch has changed.</summary>
    public static event Action? changed
    {
        add => EngineLocal<ComfortRecord>.Value.changed += value;
        remove { if (EngineLocal<ComfortRecord>.ValueOrNull is { } record) record.changed -= value; }
    }

    public static void SetPatterns(bool on) => Write(PatternsKey, on);
    public static void SetReducedMotion(bool on) => Write(ReducedMotionKey, on);

    static bool Read(string key) => Engine.Current != null && Prefs.GetInt(key, 0) == 1;

    static void Write(string key, bool on)
    {
        Prefs.SetInt(key, on ? 1 : 0);
        EngineLocal<ComfortRecord>.ValueOrNull?.changed?.Invoke();
    }
}
