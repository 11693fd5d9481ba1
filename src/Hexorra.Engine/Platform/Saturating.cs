namespace Hexorra.Platform;

/// <summary>Counting that stops at the ends of int instead of wrapping: a gift on top of a huge count stays huge.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
