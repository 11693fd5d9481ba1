using System.Globalization;
using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// What a level must hold to play well, checked when it loads, so a hand-edited or damaged level says what is
/// wrong instead of drawing over the tray or hanging the scene: board cells inside the board area, pieces whose
/// listed cells are board cells and cover the board once, no more pieces than there are colours, tray places on
/// the tray grid. Cells and pieces that can never be played are dropped; the rest are warnings only.
/// </summary>
public static class LevelCheck
{
    public const int BoardColumns = LevelBounds.BoardColumns, BoardRows = LevelBounds.BoardRows;
    public const int TrayColumns = LevelBounds.TrayColumns, TrayRows = LevelBounds.TrayRows;
    /// <summary>No piece can have more cells than the board area, nor can more pieces than that all be needed.</summary>
    public const int MaxCells = BoardColumns * BoardRows;

    public static bool OnBoardArea(Vector2 p) => p.X >= 0 && p.X < BoardColumns && p.Y >= 0 && p.Y < BoardRows;

    public static bool OnTrayGrid(Vector2 p) => p.X >= 0 && p.X < TrayColumns && p.Y >= 0 && p.Y < TrayRows;

    /// <summary>The cells that lie in the board area; each one outside is dropped with a fault.</summary>
    public static List<BoardEntry> BoardArea(List<BoardEntry> cells, List<LevelFault> faults)
    {
        var kept = new List<BoardEntry>(Math.Min(cells.Count, MaxCells));
        for (int i = 0; i < cells.Count; i++)
        {
            if (OnBoardArea(cells[i].Position)) kept.Add(cells[i]);
            else faults.Add(new LevelFault("positions", i, LevelText.FormatPosition(cells[i].Position),
                $"lies outside columns 0..{BoardColumns - 1} and rows 0..{BoardRows - 1}; dropped"));
        }
        if (kept.Count == 0 && cells.Count > 0) faults.Add(new LevelFault("positions", 0, "", "no cell is left in the board area"));
        return kept;
    }

    /// <summary>
    /// The pieces that can be played on this board: a piece with more cells than the board area, or past the
    /// number the board area could ever need, is dropped; a tray place off the tray grid is moved onto its edge.
    /// Pieces listed off the board, a listed solution that covers a cell twice or leaves one bare, and more pieces
    /// than colours are faults but stay: the board may still be covered another way.
    /// </summary>
    public static List<PieceEntry> Pieces(IReadOnlyList<BoardEntry> board, List<PieceEntry> pieces, int paletteSize,
                                          List<LevelFault> faults)
    {
        var normal = new HashSet<Vector2>(board.Where(b => !b.IsStone).Select(b => b.Position));
        var kept = new List<PieceEntry>();
        var coveredBy = new Dictionary<Vector2, int>();
        foreach (var entry in pieces)
        {
            string text = Describe(entry);
            if (entry.Cells.Count > MaxCells || kept.Count >= MaxCells)
            {
                faults.Add(new LevelFault("pieces", entry.Index, text, entry.Cells.Count > MaxCells
                    ? $"has {N(entry.Cells.Count)} cells, more than the board area holds; dropped"
                    : $"is one piece too many for a board of at most {N(MaxCells)} cells; dropped"));
                continue;
            }
            var piece = entry;
            if (!OnTrayGrid(entry.TrayPosition))
            {
                var onGrid = new Vector2(Math.Clamp(entry.TrayPosition.X, 0, TrayColumns - 1), Math.Clamp(entry.TrayPosition.Y, 0, TrayRows - 1));
                faults.Add(new LevelFault("pieces", entry.Index, text,
                    $"tray place {LevelText.FormatPosition(entry.TrayPosition)} is off the tray grid; moved to {LevelText.FormatPosition(onGrid)}"));
                piece = entry with { TrayPosition = onGrid };
            }
            var off = entry.Cells.FirstOrDefault(c => !normal.Contains(c), new Vector2(float.NaN));
            if (!float.IsNaN(off.X))
                faults.Add(new LevelFault("pieces", entry.Index, text, $"cell {LevelText.FormatPosition(off)} is not a board cell"));
            else if (!entry.IsRedundant)
            {
                foreach (var c in entry.Cells)
                {
                    if (coveredBy.TryGetValue(c, out int other))
                    {
                        faults.Add(new LevelFault("pieces", entry.Index, text, $"covers {LevelText.FormatPosition(c)}, which piece {N(other)} covers too"));
                        break;
                    }
                }
                foreach (var c in entry.Cells) coveredBy.TryAdd(c, entry.Index);
            }
            kept.Add(piece);
        }
        if (kept.Count == 0) faults.Add(new LevelFault("pieces", 0, "", "the level has no piece to play"));
        if (kept.Count > paletteSize && paletteSize > 0)
            faults.Add(new LevelFault("pieces", 0, "", $"{N(kept.Count)} pieces but only {N(paletteSize)} colours; some share a colour"));
        int bare = normal.Count(c => !coveredBy.ContainsKey(c));
        if (bare > 0 && kept.Count > 0)
            faults.Add(new LevelFault("pieces", 0, "", $"the listed solution leaves {N(bare)} board cells bare"));
        return kept;
    }

    static string Describe(PieceEntry entry)
    {
        var cells = entry.Cells.Take(4).Select(LevelText.FormatPosition);
        return string.Join("-", cells) + (entry.Cells.Count > 4 ? "-..." : "");
    }

    static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
