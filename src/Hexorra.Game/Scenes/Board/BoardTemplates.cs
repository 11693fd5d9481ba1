/*
 * Each template pairs a name with a builder that makes a fresh node under the given parent.
 * Single-hexagon looks go through Hex, which sets size, sprite and pointer handling; cells and
 * stones then get a Tile whose type tells them apart, while a piece starts with no cells of its
 * own.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Scenes.Board;

/// <summary>The cell, piece and marker templates the game scene hands to the board.</summary>
public static class BoardTemplates
{
    public static Template Cell(string name, Sprite sprite, float width, Tile.Type type, bool takesPointer = true) =>
        new(name, parent =>
        {
            var node = Hex(name, parent, sprite, width, takesPointer);
            node.AddComponent<Tile>().type = type;
            return node;
        });

    public static Template Stone() =>
        new("tile_stone", parent =>
        {
            var node = Hex("tile_stone", parent, BoardLook.Stone, BoardLook.CellWidth, true);
            // The ring is a child about 40.6 wide (78 * 0.52) that ignores the pointer, leaving
            // hits to the stone's own image.
            Hex("mark", node.transform, BoardLook.StoneMark, BoardLook.CellWidth * 0.52f, false);
            node.AddComponent<Tile>().type = Tile.Type.Stone;
            return node;
        });

    public static Template Shadow() =>
        new("tile_shadow", parent => Hex("tile_shadow", parent, BoardLook.Shadow, BoardLook.PieceCellWidth, false));

    /// <summary>A piece: its shadow container first, so the shadows draw beneath its cells.</summary>
    public static Template Piece() =>
        new("piece", parent =>
        {
            var node = new Node("piece", parent);
            var piece = node.AddComponent<Piece>();
            piece.shadows = new Node("shadows", node.transform);
            return node;
        });

    /// <summary>
    /// Ignores the pointer, so a marker lying over a cell does not catch input meant for it.
    /// </summary>
    public static Template Marker() =>
        new("highlight", parent => Hex("highlight", parent, BoardLook.Marker, BoardLook.MarkerWidth, false));

    static Node Hex(string name, Transform? parent, Sprite sprite, float width, bool takesPointer)
    {
        var node = new Node(name, parent);
        // Height follows from width to keep the hexagon regular: 78 wide gives about 67.5 high.
        node.transform.size = new Vector2(width, width * BoardLook.HexRatio);
        var image = node.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = takesPointer;
        return node;
    }
}
