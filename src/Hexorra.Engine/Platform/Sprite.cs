namespace Hexorra.Platform;

/// <summary>
/// A picture described by value: a shape and its colours. Hosts draw and cache it; tests compare sprites by value.
/// A bevel gives the soft look of the cells: a darker rim and a lighter face.
/// </summary>
public sealed record Sprite(
    SpriteShape shape,
    Color fill,
    Color rim = default,
    float rimWidth = 0f,
    float cornerRadius = 0f,
    bool bevel = false,
    string? icon = null)
{
    public static Sprite Solid(Color c) => new(SpriteShape.Rect, c);
    public static Sprite Panel(Color fill, float corner, Color rim = default, float rimWidth = 0) =>
        new(SpriteShape.RoundedRect, fill, rim, rimWidth, corner);
    public static Sprite Hex(Color fill, bool bevel = true) => new(SpriteShape.Hexagon, fill, bevel: bevel);
    public static Sprite Pictogram(string icon, Color colour) => new(SpriteShape.Icon, colour, icon: icon);
}
