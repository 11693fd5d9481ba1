using Hexorra.Platform;

namespace Hexorra.Scenes.Board;

/// <summary>The pictures of the board: bevelled cells, their underlay, stones, shadows, tray outlines, markers and the piece colours.</summary>
public static class BoardLook
{
    /// <summary>Height of a flat-topped regular hexagon per unit of width.</summary>
    public const float HexRatio = 0.8660254f;

    public const float CellWidth = 78f;
    public const float UnderlayWidth = 92f;
    public const float PieceCellWidth = 82f;
    public const float OutlineWidth = 94f;
    public const float MarkerWidth = 90f;

    public static readonly Sprite Cell = new(SpriteShape.Hexagon, Color.Hex("#34457A"), Color.Hex("#26335E"), 3f, bevel: true);
    public static readonly Sprite Underlay = new(SpriteShape.Hexagon, Color.Hex("#121A34"));
    public static readonly Sprite Stone = new(SpriteShape.Hexagon, Color.Hex("#8D9099"), Color.Hex("#4B4E57"), 7f, bevel: true);
    /// <summary>The carved ring on a stone, so it never reads as a free cell.</summary>
    public static readonly Sprite StoneMark = new(SpriteShape.HexagonOutline, Color.Hex("#5B5E67"), Color.Hex("#5B5E67"), 5f);
    public static readonly Sprite Shadow = new(SpriteShape.Hexagon, new Color(0f, 0f, 0f, 0.38f));
    public static readonly Sprite TrayOutline = new(SpriteShape.HexagonOutline, new Color(1f, 1f, 1f, 0.3f), new Color(1f, 1f, 1f, 0.3f), 5f);
    /// <summary>A bright ring a little wider than a cell, so it shows around a piece hovering over it.</summary>
    public static readonly Sprite Marker = new(SpriteShape.Hexagon, new Color(1f, 0.95f, 0.6f, 0.35f), new Color(1f, 0.95f, 0.7f, 1f), 7f);

    /// <summary>
    /// The piece colours (as many as LevelBounds.PieceColours), apart for colour-blind players too: hues from the Okabe-Ito and Tol sets,
    /// ordered so neighbouring ids also differ in lightness.
    /// </summary>
    public static readonly string[] PieceColours =
    {
        "#E69F00", // orange
        "#0072B2", // blue
        "#F0E442", // yellow
        "#882255", // wine
        "#56B4E9", // sky
        "#117733", // green
        "#CC79A7", // pink
        "#332288", // indigo
        "#DDCC77", // sand
        "#D55E00", // vermilion
        "#44AA99", // teal
        "#AA4499", // purple
    };

    public static List<Sprite> PieceSprites() =>
        PieceColours.Select(hex =>
        {
            var c = Color.Hex(hex);
            return new Sprite(SpriteShape.Hexagon, c, c.Darker(0.35f), 3f, bevel: true);
        }).ToList();
}
