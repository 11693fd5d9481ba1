using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Scenes.Board;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Maker;

/// <summary>The maker's cells (labelled with their column and row), its pieces and its faint backdrop tile.</summary>
public static class MakerTemplates
{
    /// <summary>A board or tray-grid cell: the game's bevelled cell with its "c,r" label, in a group that takes clicks.</summary>
    public static Template Cell() => new("tile_background", parent =>
    {
        var node = new Node("tile_background", parent);
        node.transform.size = new Vector2(BoardLook.CellWidth, BoardLook.CellWidth * BoardLook.HexRatio);
        node.AddComponent<Image>().sprite = BoardLook.Cell;
        node.AddComponent<CanvasGroup>();
        var label = Widgets.Caption(node.transform, "label", "", Vector2.Zero, new Vector2(BoardLook.CellWidth, 30f), 21f, Palette.Caption);
        var tile = node.AddComponent<Tile>();
        tile.type = Tile.Type.Background;
        tile.text = label.gameObject;
        return node;
    });

    public static Template PieceCell() =>
        BoardTemplates.Cell("tile_normal", Sprite.Hex(Color.White), BoardLook.PieceCellWidth, Tile.Type.Normal);

    /// <summary>A maker piece: no shadows show, but the piece keeps an empty place for them.</summary>
    public static Template Piece() => new("piece2", parent =>
    {
        var node = new Node("piece2", parent);
        var piece = node.AddComponent<Piece2>();
        piece.shadows = new Node("shadows", node.transform);
        return node;
    });

    /// <summary>A faint hexagon outline of the backdrop grid, so a cell left out of the board still shows where it was.</summary>
    public static Template BackdropCell(float width) => new("grid_tile", parent =>
    {
        var node = new Node("grid_tile", parent);
        node.transform.size = new Vector2(width, width);
        var image = node.AddComponent<Image>();
        image.sprite = new Sprite(SpriteShape.Ring, Color.White.WithAlpha(0.035f), Color.White.WithAlpha(0.035f), 2f);
        image.raycastTarget = false;
        return node;
    });
}
