using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Maker;

// The maker's pieces: made from the pieces text into the tray grid, and snapped to it while dragged.
public sealed partial class TileRegion2
{
    /// <summary>
    /// Makes the maker pieces of the level's pieces text in the tray grid, each at its tray place. Pieces made
    /// before (from the opened level, or an earlier cut) go first, so every piece of the text shows once.
    /// </summary>
    public void LoadPieces(GameLevel gameLevel)
    {
        foreach (var old in pieces.Concat(hintPieces)) Node.Destroy(old.gameObject);
        pieces.Clear();
        hintPieces.Clear();
        var tray = MonoUtils.instance.bottomRegion!;
        int id = 0;
        foreach (var entry in LevelText.ParsePieces(gameLevel.pieces, new List<LevelFault>()))
        {
            var piece = CreatePiece(entry.Cells.ToList(), tray);
            piece.boardPositions = GetMatchPositions(piece, entry.TrayPosition);
            piece.isRedundant = entry.IsRedundant;
            piece.id = id++;
            piece.bottomPosition = entry.TrayPosition;
            piece.transform.localScale = Vector3.One * Const.SCALED_TILE;
            piece.transform.localPosition = GetLocalPosition(entry.TrayPosition) * Const.SCALED_TILE;
            pieces.Add(piece);
        }
    }

    /// <summary>A maker piece with a cell for every position and no shadows; its origin is the first position.</summary>
    public Piece2 CreatePiece(List<Vector2> positions, Transform parent)
    {
        var utils = MonoUtils.instance;
        var piece = utils.piece2Template!.Instantiate<Piece2>(parent);
        piece.board = this;
        piece.center = positions[0];
        piece.defaultPositions = new List<Vector2>(positions);
        var c = GetLocalPosition(piece.center);
        foreach (var p in piece.defaultPositions)
        {
            var cellNode = utils.tile_normal.Instantiate(piece.transform);
            cellNode.transform.localScale = Vector3.One;
            cellNode.transform.localPosition = GetLocalPosition(p) - c;
            var tile = cellNode.GetComponent<Tile>() ?? cellNode.AddComponent<Tile>();
            tile.position = p;
            tile.type = Tile.Type.Normal;
            tile.piece2 = piece;
            piece.tiles.Add(tile);
            piece.tilePositions.Add(p - positions[0]);
        }
        return piece;
    }

    /// <summary>The cells the piece covers with its reference cell on <paramref name="centerPosition"/>, in cell order.</summary>
    public List<Vector2> GetMatchPositions(Piece piece, Vector2 centerPosition) =>
        HexGrid.Translate(piece.tilePositions, (int)piece.tileCenter.position.X, centerPosition);

    /// <summary>
    /// Offers the tray-grid cell nearest to the piece's reference cell (of equally near cells the first), when it
    /// lies within <see cref="SnapRadius"/> and every cell of the piece lands on the grid. No markers are shown.
    /// </summary>
    public bool CheckMatch(Piece2 piece)
    {
        var reference = piece.tileCenter.transform.position;
        Tile? nearest = null;
        float best = float.MaxValue;
        foreach (var cell in bottomSlots.Values)
        {
            if (cell.hasCover) continue;
            float d = Vector3.Distance(cell.transform.position, reference);
            if (d < best) { best = d; nearest = cell; }
        }

        piece.matches = new List<Tile>();
        if (nearest == null || !(best < SnapRadius)) return false;
        foreach (var p in GetMatchPositions(piece, nearest.position))
        {
            if (!bottomSlots.TryGetValue(p, out var cell) || cell.hasCover) return false;
            piece.matches.Add(cell);
        }
        return true;
    }
}
