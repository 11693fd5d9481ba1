using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// The puzzle's rules as plain data and moves: the board cells and stones, the pieces, which cell each piece
/// covers, and the moves on them (place, return), the completion test, the same-shape rule, the hint queries and
/// the saved board. A drag, a restore, a hint and a key press all end here, so they cannot disagree on what fits.
/// No engine, no drawing: the board's view (TileRegion and Piece) shows what this holds.
/// </summary>
public sealed class BoardModel
{
    readonly List<Vector2> cells = new();
    readonly HashSet<Vector2> normal = new();
    readonly HashSet<Vector2> stones = new();
    readonly List<BoardPiece> pieces = new();
    readonly Dictionary<Vector2, BoardPiece> covers = new();
    readonly HashSet<int> hinted = new();

    /// <summary>A board of the given cells and no pieces yet. A normal cell listed twice counts once.</summary>
    public BoardModel(IEnumerable<BoardEntry> board)
    {
        foreach (var entry in board)
        {
            if (entry.IsStone) stones.Add(entry.Position);
            else if (normal.Add(entry.Position)) cells.Add(entry.Position);
        }
    }

    public BoardModel(IEnumerable<BoardEntry> board, IEnumerable<PieceEntry> pieceEntries) : this(board)
    {
        foreach (var entry in pieceEntries) AddPiece(entry);
    }

    /// <summary>Reads a level's two texts; entries that cannot be read are left out and reported in <paramref name="faults"/>.</summary>
    public static BoardModel Parse(string? positions, string? pieceText, List<LevelFault> faults) =>
        new(LevelText.ParseBoard(positions, faults), LevelText.ParsePieces(pieceText, faults));

    /// <summary>The normal cells in the level's order; stones are not among them.</summary>
    public IReadOnlyList<Vector2> Cells => cells;
    public IReadOnlyCollection<Vector2> Stones => stones;
    /// <summary>The pieces in the level's order, each starting in the tray.</summary>
    public IReadOnlyList<BoardPiece> Pieces => pieces;

    /// <summary>Adds a piece in the tray. A piece needs at least one cell.</summary>
    public BoardPiece AddPiece(PieceEntry entry)
    {
        if (entry.Cells.Count == 0) throw new ArgumentException("a piece needs at least one cell", nameof(entry));
        var piece = new BoardPiece(entry);
        pieces.Add(piece);
        return piece;
    }

    public bool IsCell(Vector2 cell) => normal.Contains(cell);
    public bool IsCovered(Vector2 cell) => covers.ContainsKey(cell);
    /// <summary>A normal cell that no piece covers.</summary>
    public bool IsFree(Vector2 cell) => normal.Contains(cell) && !covers.ContainsKey(cell);
    public BoardPiece? CoverOf(Vector2 cell) => covers.GetValueOrDefault(cell);
    /// <summary>A normal cell that no other piece covers: one the piece may lie on.</summary>
    public bool IsFreeFor(BoardPiece piece, Vector2 cell) =>
        normal.Contains(cell) && (!covers.TryGetValue(cell, out var owner) || owner == piece);

    /// <summary>
    /// The cells the piece covers with its reference cell on <paramref name="place"/>, in cell order. An odd shift of
    /// columns moves the cells an odd number of columns away from the reference cell by a row.
    /// </summary>
    public static List<Vector2> CellsAt(BoardPiece piece, Vector2 place) => HexShape.MoveTo(piece.Cells, place);

    /// <summary>
    /// Why the piece cannot lie with its reference cell on <paramref name="place"/>, or null when it can: every cell
    /// must be a normal board cell (not off the board, not a stone) that no other piece covers.
    /// </summary>
    public string? Misfit(BoardPiece piece, Vector2 place)
    {
        foreach (var cell in CellsAt(piece, place))
        {
            if (IsFreeFor(piece, cell)) continue;
            return normal.Contains(cell)
                ? $"cell {LevelText.FormatPosition(cell)} is already covered"
                : $"cell {LevelText.FormatPosition(cell)} is not a free board cell";
        }
        return null;
    }

    public bool CanPlace(BoardPiece piece, Vector2 place) => Misfit(piece, place) == null;

    /// <summary>Lays the piece with its reference cell on <paramref name="place"/> (lifting it first if it lies elsewhere). False, and nothing changes, when it does not fit.</summary>
    public bool Place(BoardPiece piece, Vector2 place)
    {
        if (!CanPlace(piece, place)) return false;
        Return(piece);
        var covered = CellsAt(piece, place);
        foreach (var cell in covered) covers[cell] = piece;
        piece.Place = place;
        piece.Covered = covered;
        return true;
    }

    /// <summary>Takes the piece off the board (into the hand or the tray); its cells become free. A piece not on the board stays as it is.</summary>
    public void Return(BoardPiece piece)
    {
        foreach (var cell in piece.Covered)
            if (covers.TryGetValue(cell, out var owner) && owner == piece) covers.Remove(cell);
        piece.Place = null;
        piece.Covered = Array.Empty<Vector2>();
    }

    /// <summary>Every normal cell is covered. Stones never count, and a decoy left in the tray does not matter.</summary>
    public bool IsComplete => cells.All(covers.ContainsKey);

    /// <summary>Whether <paramref name="other"/> has the shape of <paramref name="sample"/>: the one rule of <see cref="HexShape.SameShape"/>.</summary>
    public static bool SameShape(BoardPiece sample, BoardPiece other) => HexShape.SameShape(sample.Cells, other.Cells);

    /// <summary>The sample first, then every other piece of its shape in level order, decoys and pieces anywhere included.</summary>
    public List<BoardPiece> SamePieces(BoardPiece sample)
    {
        var result = new List<BoardPiece> { sample };
        foreach (var piece in pieces)
            if (piece != sample && SameShape(sample, piece)) result.Add(piece);
        return result;
    }

    /// <summary>On the board with its reference cell on its own solution place or on that of a piece of its shape.</summary>
    public bool LiesCorrectly(BoardPiece piece) =>
        piece.Place is Vector2 place && SamePieces(piece).Any(s => s.Reference == place);

    /// <summary>
    /// The piece whose solution place a hint for <paramref name="piece"/> shows: the first of its shape (itself first)
    /// that is no decoy and whose place no piece of the shape occupies. Null when every such place is taken.
    /// </summary>
    public BoardPiece? OpenPlaceFor(BoardPiece piece)
    {
        var same = SamePieces(piece);
        return same.FirstOrDefault(s => !s.IsDecoy && !same.Any(x => x.Place == s.Reference));
    }

    /// <summary>A piece that may get a hint: no decoy, and no hint shown for it yet.</summary>
    public bool Helpable(BoardPiece piece) => !piece.IsDecoy && !hinted.Contains(piece.Id);

    /// <summary>
    /// The pieces a hint looks at, in order: the misplaced ones on the board first, then those off the board, each
    /// in level order, leaving out the ones that may not get a hint.
    /// </summary>
    public IEnumerable<BoardPiece> HintCandidates() =>
        pieces.Where(p => p.OnBoard && Helpable(p) && !LiesCorrectly(p))
            .Concat(pieces.Where(p => !p.OnBoard && Helpable(p)));

    public void MarkHinted(BoardPiece piece) => hinted.Add(piece.Id);
    /// <summary>A covered board drops its hints.</summary>
    public void ClearHints() => hinted.Clear();

    /// <summary>
    /// Puts the pieces a saved board lists onto the board, in level order; of entries with one id the first counts.
    /// An entry that cannot be laid out (an unreadable position, a cell off the board or on a stone, a cell a piece
    /// restored before already covers) is removed from the document with a line to <paramref name="warn"/>, and its
    /// piece stays in the tray. Restoring never reports the board complete.
    /// </summary>
    public void Restore(LevelPrefs saved, string levelName, Action<string> warn)
    {
        var list = saved.piecesPrefs;
        foreach (var piece in pieces)
        {
            int index = list.FindIndex(e => e != null && e.id == piece.Id);
            if (index < 0) continue;
            var entry = list[index];
            string? fault = LevelText.TryParsePosition(entry.boardPosition ?? "", out var place)
                ? Misfit(piece, place)
                : "the position is not a grid position";
            if (fault == null)
            {
                Place(piece, place);
                continue;
            }
            warn($"Saved board of {levelName}: entry {{\"id\":{entry.id},\"boardPosition\":\"{JsonText.Short(entry.boardPosition ?? "", 40)}\"}} dropped: {fault}; the piece starts in the tray");
            list.RemoveAt(index);
        }
        // An entry for a piece this level does not have would only ride along to the next save.
        var known = pieces.Select(p => p.Id).ToHashSet();
        foreach (var stray in list.Where(e => e == null || !known.Contains(e.id)).ToList())
        {
            warn($"Saved board of {levelName}: entry for piece {stray?.id} dropped: the level has no such piece");
            list.Remove(stray!);
        }
    }

    /// <summary>The saved board of what lies on the board now: one entry per piece on the board, in level order.</summary>
    public LevelPrefs ToSaved()
    {
        var saved = new LevelPrefs();
        foreach (var piece in pieces)
            if (piece.Place is Vector2 place)
                saved.piecesPrefs.Add(new PiecePrefs { id = piece.Id, boardPosition = LevelText.FormatPosition(place) });
        return saved;
    }
}
