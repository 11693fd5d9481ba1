namespace Hexorra.Platform;

/// <summary>The frame's times, as the game reads them. Nothing else in the game reads a clock.</summary>
public static class Time
{
    static Clock C => Engine.Require().clock;
    public static float deltaTime => C.deltaTime;
    public static float unscaledDeltaTime => C.unscaledDeltaTime;
    public static float time => (float)C.gameTime;
    public static float realtimeSinceStartup => (float)C.realTime;
    public static long frameCount => C.frameCount;
    public static float timeScale { get => C.timeScale; set => C.timeScale = Math.Max(0f, value); }
    /// <summary>The wall-clock date and time, for day-based rules (gifts, timers). Tests may set it.</summary>
    public static DateTime Now => Engine.Require().device.Now;
}
