/*
 * Holds a colour as four floats and derives new colours from it by parsing, blending, shading and
 * multiplying, without clamping any result.
 */
using System.Globalization;

namespace Hexorra.Platform;

/// <summary>A colour with straight alpha, each channel 0..1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var h = hex.TrimStart('#');
        // Reads two hex digits at i; a short or non-hex string throws. "#FF8000" gives 255, 128
        // and 0, so about (1, 0.5, 0) with alpha 1.
        byte B(int i) => byte.Parse(h.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(B(0) / 255f, B(2) / 255f, B(4) / 255f, h.Length >= 8 ? B(6) / 255f : 1f);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };
    public static Color Lerp(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    public Color Darker(float k) => new(r * (1 - k), g * (1 - k), b * (1 - k), a);
    /// <summary>
    /// Moves each channel the fraction k of its way to 1: 0.5 with k 0.14 becomes 0.57.
    /// </summary>
    public Color Lighter(float k) => new(r + (1 - r) * k, g + (1 - g) * k, b + (1 - b) * k, a);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
}
