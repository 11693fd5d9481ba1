using Hexorra.Framework;
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Scenes.Board;
using Hexorra.Scenes.Game;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 3: the game. Canvas from top to bottom: the top bar (about 150 units), the board centred in the upper
/// part (room for columns 0..9 and rows 0..8), the tray (17 x 7 cells at tray scale) and the bottom buttons
/// (about 120 units).
/// </summary>
public static class GameScene
{
    static readonly Vector3 BoardCentre = new(0f, 145f, 0f);
    static readonly Vector3 TrayCentre = new(0f, -369f, 0f);

    /// <summary>Room left between the tray's outermost outline cells and the edge of its plate, in canvas units.</summary>
    public const float TrayMargin = 12f;
    /// <summary>How long the finished board is enjoyed before its pieces fade.</summary>
    public const float CelebrationHold = 1.3f;

    public static void Build()
    {
        var root = new Node("Game");
        root.transform.localScale = new Vector3(0.01f, 0.01f, 1f);

        var (low, high) = TrayExtent();
        GameBackdrop.Build(root.transform, BoardCentre, TrayCentre, high - low + new Vector2(2f * TrayMargin, 2f * TrayMargin));
        var board = BuildBoard(root.transform);
        var tray = BuildTray(root.transform);

        // The top bar and the bottom buttons of the game go here, above the board and the tray.

        var drag = new Node("Drag", root.transform); // a lifted piece draws above everything
        drag.AddComponent<CanvasGroup>().alpha = 0.9f; // and lets the markers beneath it show through a little

        var controller = new Node("GameController", root.transform);
        var utils = controller.AddComponent<MonoUtils>();
        utils.tile_background = BoardTemplates.Cell("tile_background", BoardLook.Cell, BoardLook.CellWidth, Tile.Type.Background);
        utils.tile_background2 = BoardTemplates.Cell("tile_background2", BoardLook.Underlay, BoardLook.UnderlayWidth, Tile.Type.Background, takesPointer: false);
        utils.tile_background_bottom = BoardTemplates.Cell("tile_background_bottom", BoardLook.TrayOutline, BoardLook.OutlineWidth, Tile.Type.Background, takesPointer: false);
        utils.tile_shadow = BoardTemplates.Shadow();
        utils.tile_stone = BoardTemplates.Stone();
        utils.tile_normal = BoardTemplates.Cell("tile_normal", Sprite.Hex(Color.White), BoardLook.PieceCellWidth, Tile.Type.Normal);
        utils.pieceTemplate = BoardTemplates.Piece();
        utils.tileSprites = BoardLook.PieceSprites();
        utils.dragRegion = drag.transform;
        utils.backgroundTilesTransform = board.Find("Cells")!.transform;
        utils.hintPiecesTransform = board.Find("Hints")!.transform;
        utils.highlightsTransform = board.Find("Highlights")!.transform;
        utils.piecesTransform = board.Find("Pieces")!.transform;
        utils.bottomRegionBGTransform = tray.Find("Outlines")!.transform;
        utils.piecesBottomTransform = tray.Find("TrayPieces")!.transform;
        controller.AddComponent<Pooler>().template = BoardTemplates.Marker();
        GameHud.Build(root.transform);
    }

    /// <summary>The board controller and its containers, all in one frame of board units.</summary>
    static Node BuildBoard(Transform root)
    {
        var board = new Node("Board", root);
        board.transform.localPosition = BoardCentre;
        board.transform.pivot = Vector2.Zero; // the cells' rectangle starts at the frame's origin
        // With reduced motion the covered board's cells vanish in their sweep instead of fading.
        var region = board.AddComponent<TileRegion>();
        region.celebrationHold = CelebrationHold;
        region.fadeLength = Comfort.reducedMotion ? 0f : 0.5f;
        new Node("Cells", board.transform);
        new Node("Highlights", board.transform);
        new Node("Pieces", board.transform);
        // Above the placed pieces, so a copy is seen whole even where a wrong piece covers its place.
        var hints = new Node("Hints", board.transform);
        // Hint copies are only shown, never picked up, and a little see-through so they never pass for a placed piece.
        var hintGroup = hints.AddComponent<CanvasGroup>();
        hintGroup.blocksRaycasts = false;
        hintGroup.alpha = 0.7f;
        new Node("Glow", board.transform); // the finished board's celebration
        return board;
    }

    /// <summary>The tray frame, placed so that what the whole tray grid draws is centred on its plate.</summary>
    static Node BuildTray(Transform root)
    {
        var (low, high) = TrayExtent();
        var tray = new Node("Tray", root);
        var middle = (low + high) / 2f;
        var size = high - low;
        tray.transform.localPosition = TrayCentre - new Vector3(middle, 0f);
        // Under the tray pieces: a press that misses every cell goes to the nearest piece within reach.
        var catcher = new Node("Catcher", tray.transform);
        catcher.transform.localPosition = new Vector3(middle, 0f);
        catcher.transform.size = size + new Vector2(TrayPress.Reach * 200f);
        var area = catcher.AddComponent<Image>();
        area.sprite = Sprite.Solid(Color.White);
        area.color = Color.Clear;
        catcher.AddComponent<TrayPress>();
        new Node("Outlines", tray.transform);
        new Node("TrayPieces", tray.transform);
        return tray;
    }

    /// <summary>
    /// The corners of what the tray grid draws, at tray scale: its outline cells are the widest thing
    /// in it, and odd columns sit half a cell higher, so the top row of an odd column is the top.
    /// </summary>
    static (Vector2 low, Vector2 high) TrayExtent()
    {
        var half = new Vector2(BoardLook.OutlineWidth / 2f, BoardLook.OutlineWidth * BoardLook.HexRatio / 2f);
        var first = HexGrid.LocalPosition(0, 0);
        var right = HexGrid.LocalPosition(LevelBounds.TrayColumns - 1, 0);
        var top = HexGrid.LocalPosition(1, LevelBounds.TrayRows - 1);
        var low = new Vector2(first.X, first.Y) - half;
        var high = new Vector2(right.X, top.Y) + half;
        return (low * Const.SCALED_TILE, high * Const.SCALED_TILE);
    }
}
