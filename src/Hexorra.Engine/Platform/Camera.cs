using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// Shows the 720 x 1280 portrait design canvas letterboxed in the window. World units are canvas units / 100,
/// the origin is the canvas centre and y points up; screen pixels have y down. This is the one place that flips y.
/// </summary>
public sealed class Camera
{
    public const float DesignWidth = 720f;
    public const float DesignHeight = 1280f;
    public const float PixelsPerUnit = 100f;

    public static Camera main => Engine.Require().camera;

    public Vector2 screenSize = new(DesignWidth, DesignHeight);
    public Color background = Color.Black;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Zoom => Math.Min(screenSize.X / DesignWidth, screenSize.Y / DesignHeight);
    /// <summary>Top-left corner of the canvas on screen.</summary>
    public Vector2 Offset => (screenSize - new Vector2(DesignWidth, DesignHeight) * Zoom) / 2f;

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var canvas = (screen - Offset) / Zoom;
        return new Vector3((canvas.X - DesignWidth / 2f) / PixelsPerUnit, (DesignHeight / 2f - canvas.Y) / PixelsPerUnit, 0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var canvas = new Vector2(world.X * PixelsPerUnit + DesignWidth / 2f, DesignHeight / 2f - world.Y * PixelsPerUnit);
        return canvas * Zoom + Offset;
    }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerWorldUnit => PixelsPerUnit * Zoom;
}
