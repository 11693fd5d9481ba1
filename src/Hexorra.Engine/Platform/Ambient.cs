namespace Hexorra.Platform;

/// <summary>When endless decoration (a drifting sky, a pulsing button) should hold still.</summary>
public static class Ambient
{
    /// <summary>Nobody has touched the game for a while, or a dialog's veil covers the screen.</summary>
    public static bool holdStill => Input.settled || Engine.Require().Veiled;
}
