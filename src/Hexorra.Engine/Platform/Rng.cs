namespace Hexorra.Platform;

/// <summary>Random numbers from the engine's generator (seeded by the host, fixed in tests).</summary>
public static class Rng
{
    static Random R => Engine.Require().random;
    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => max <= min ? min : R.Next(min, max);
    /// <summary>A number in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)R.NextDouble() * (max - min);
    public static float value => (float)R.NextDouble();
}
