using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;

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
        foreach (var entry in LevelCheck.Pieces(board, LevelText.ParsePieces(gameLevel.pieces, own), utils.tileSprites.Count, own))
        {
            var saved = SavedPlace(entry);
            var piece = CreatePiece(entry.Cells.ToList(), saved != null ? utils.piecesTransform : utils.piecesBottomTransform);
            piece.isRedundant = entry.IsRedundant;
            pieces.Add(piece);
            piece.id = entry.Index;
            piece.bottomPosition = entry.TrayPosition;
            if (saved is Vector2 boardCell)
            {
                piece.transform.localScale = Vector3.One;
                piece.status = Piece.Status.OnBoard;
                piece.transform.localPosition = GetLocalPosition(boardCell);
                piece.boardPositions = GetMatchPositions(piece, boardCell);
                piece.UpdateTileBoardPosition();
                foreach (var p in piece.boardPositions) slots[p].hasCover = true;
            }
            else
            {
                piece.transform.localScale = Vector3.One * Const.SCALED_TILE;
                piece.transform.localPosition = GetLocalPosition(piece.bottomPosition) * Const.SCALED_TILE;
            }
            foreach (var p in GetMatchPositions(piece, piece.bottomPosition))
                MakeCell(utils.tile_background_bottom, utils.bottomRegionBGTransform, p, Const.SCALED_TILE);
        }
        // A saved entry for a piece this level does not have would only ride along to the next save.
        var known = pieces.Select(p => p.id).ToHashSet();
        foreach (var stray in levelPrefs.piecesPrefs.Where(e => e == null || !known.Contains(e.id)).ToList())
        {
            Log.Warning($"Saved board of {gameLevel.name}: entry for piece {stray?.id} dropped: the level has no such piece");
            levelPrefs.piecesPrefs.Remove(stray!);
        }
        if (faults == null) ReportFaults(gameLevel.name, own);
    }

    /// <summary>
    /// Where the saved board puts this piece, or null for the tray. An entry that cannot be laid out (an unreadable
    /// position, a cell off the board or on a stone, a cell another saved piece already covers) is dropped from the
    /// saved board with a log line, and the piece starts in the tray.
    /// </summary>
    Vector2? SavedPlace(PieceEntry entry)
    {
        var list = levelPrefs.piecesPrefs;
        int index = list.FindIndex(e => e != null && e.id == entry.Index);
        if (index < 0) return null;
        var prefs = list[index];
        string? fault = null;
        if (!UtilsGame.TryConvertToVector2(prefs.boardPosition, out var cell))
            fault = "the position is not a grid position";
        else
        {
            var offsets = entry.Cells.Select(c => c - entry.Cells[0]).ToList();
            foreach (var p in HexGrid.Translate(offsets, (int)entry.Cells[0].X, cell))
            {
                if (!slots.TryGetValue(p, out var slot)) { fault = $"cell {UtilsGame.ConvertToString(p)} is not a free board cell"; break; }
                if (slot.hasCover) { fault = $"cell {UtilsGame.ConvertToString(p)} is already covered"; break; }
            }
        }
        if (fault == null) return cell;
        Log.Warning($"Saved board of {levelName}: entry {{\"id\":{prefs.id},\"boardPosition\":\"{LogSink.Cut(prefs.boardPosition, 40)}\"}} dropped: {fault}; the piece starts in the tray");
        list.RemoveAt(index);
        return null;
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
