namespace Hexorra.Platform.Desktop;

/// <summary>A connected monitor's area on the desktop, in screen pixels.</summary>
public sealed record MonitorArea(int x, int y, int width, int height)
{
    /// <summary>Whether a strip <paramref name="grip"/> pixels tall along the top of a window lies on this monitor, wide enough to take hold of.</summary>
    public bool HoldsGrip(int wx, int wy, int wwidth, int grip)
    {
        int left = Math.Max(wx, x), right = Math.Min(wx + wwidth, x + width);
        bool topOn = wy >= y && wy + Math.Min(grip, height) <= y + height;
        return topOn && right - left >= Math.Min(grip, wwidth);
    }
}
