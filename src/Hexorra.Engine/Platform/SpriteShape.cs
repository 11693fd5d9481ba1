namespace Hexorra.Platform;

/// <summary>The procedural pictures the hosts know how to draw.</summary>
public enum SpriteShape
{
    Rect,
    RoundedRect,
    Circle,
    Ring,
    /// <summary>A flat-topped hexagon filling the element's width.</summary>
    Hexagon,
    /// <summary>Just the rim of a flat-topped hexagon.</summary>
    HexagonOutline,
    Star,
    Triangle,
    /// <summary>A named pictogram (see <see cref="Sprite.icon"/>), drawn in the fill colour.</summary>
    Icon,
}
