using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

// Making pieces, laying them out in the tray and putting saved ones back on the board.
public sealed partial class TileRegion
{
    /// <summary>Creates the level's pieces: saved ones on the board, the others in their tray places.</summary>
    public void LoadPieces(GameLevel gameLevel) => LoadPieces(gameLevel, null);

    void LoadPieces(GameLevel gameLevel, List<LevelFault>? faults)
    {
        var own = faults ?? new List<LevelFault>();
        var utils = MonoUtils.instance;
        var board = slots.Keys.Select(p => new BoardEntry(p, false)).ToList();
        var sound = LevelCheck.Pieces(board, LevelText.ParsePieces(gameLevel.pieces, own), utils.tileSprites.Count, own);
        var added = sound.Select(model.AddPiece).ToList();
        // The saved board is a set of moves on the model; the views below show where each piece ended up.
        model.Restore(levelPrefs, levelName, Log.Warning);
        foreach (var entry in added)
        {
            var piece = CreatePiece(entry.Cells.ToList(), entry.OnBoard ? utils.piecesTransform : utils.piecesBottomTransform);
            piece.model = entry;
            piece.isRedundant = entry.IsDecoy;
            pieces.Add(piece);
            piece.id = entry.Id;
            piece.bottomPosition = entry.TrayPosition;
            if (entry.Place is Vector2 boardCell) ShowOnBoard(piece, boardCell);
            else
            {
                piece.transform.localScale = Vector3.One * Const.SCALED_TILE;
                piece.transform.localPosition = GetLocalPosition(piece.bottomPosition) * Const.SCALED_TILE;
            }
            foreach (var p in GetMatchPositions(piece, piece.bottomPosition))
                MakeCell(utils.tile_background_bottom, utils.bottomRegionBGTransform, p, Const.SCALED_TILE);
        }
        if (faults == null) ReportFaults(gameLevel.name, own);
    }

    /// <summary>Shows a piece the model has placed: on its board cells at board size, its cells covered.</summary>
    void ShowOnBoard(Piece piece, Vector2 boardCell)
    {
        piece.transform.SetParent(MonoUtils.instance.piecesTransform, false);
        piece.transform.localScale = Vector3.One;
        piece.status = Piece.Status.OnBoard;
        piece.transform.localPosition = GetLocalPosition(boardCell);
        piece.boardPositions = piece.model!.Covered.ToList();
        piece.UpdateTileBoardPosition();
        piece.UpdatePiece();
        ShowCovers(piece.boardPositions);
    }

    /// <summary>
    /// Puts back a board left half done: each listed piece resting in the tray flies to its place, as a move on
    /// the model (a place that is not free any more is passed over). Never completes the board. Returns how many
    /// pieces went back.
    /// </summary>
    public int Resume(LevelPrefs board)
    {
        int placed = 0;
        foreach (var entry in board.piecesPrefs)
        {
            var piece = pieces.FirstOrDefault(p => p.id == entry.id);
            if (piece?.model == null || piece.status != Piece.Status.OnBottom) continue;
            if (!LevelText.TryParsePosition(entry.boardPosition ?? "", out var place)) continue;
            if (!model.CanPlace(piece.model, place) || !model.Place(piece.model, place)) continue;
            var from = piece.transform.position;
            var fromScale = piece.transform.lossyScale;
            ShowOnBoard(piece, place);
            // Seen flying from the tray to where it was.
            var to = piece.transform.localPosition;
            var toScale = piece.transform.localScale;
            piece.transform.position = from;
            piece.transform.localScale = toScale * (fromScale.X / MathF.Max(1e-6f, piece.transform.lossyScale.X));
            Tween.MoveLocal(piece.transform, to, 0.35f);
            Tween.Scale(piece.transform, toScale, 0.35f);
            placed++;
        }
        if (placed > 0) onBoardChanged?.Invoke();
        return placed;
    }

    /// <summary>A new piece with a cell (and a shadow) for every position; its origin is the first position.</summary>
    public Piece CreatePiece(List<Vector2> positions, Transform parent)
    {
        var utils = MonoUtils.instance;
        var piece = utils.pieceTemplate.Instantiate<Piece>(parent);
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
            tile.piece = piece;

            var shadow = utils.tile_shadow.Instantiate(piece.shadows.transform);
            shadow.transform.localScale = Vector3.One;
            shadow.transform.localPosition = cellNode.transform.localPosition + new Vector3(5f, -5f, 0f);
            piece.tiles.Add(tile);
        }
        foreach (var p in piece.defaultPositions) piece.tilePositions.Add(p - positions[0]);
        return piece;
    }

    /// <summary>
    /// The cells the piece covers with its reference cell on <paramref name="centerPosition"/>, in cell order.
    /// An odd shift of columns moves the cells an odd number of columns away by a row.
    /// </summary>
    public List<Vector2> GetMatchPositions(Piece piece, Vector2 centerPosition) =>
        HexGrid.Translate(piece.tilePositions, (int)piece.tileCenter.position.X, centerPosition);

    /// <summary>The world position of a tray cell.</summary>
    public Vector3 GetBotPosition(Vector2 bottomPosition) =>
        MonoUtils.instance.piecesBottomTransform.TransformPoint(GetLocalPosition(bottomPosition) * Const.SCALED_TILE);
}
