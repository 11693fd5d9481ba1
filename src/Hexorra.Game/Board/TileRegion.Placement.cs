using System.Numerics;

namespace Hexorra.Board;

// Where a dragged piece would land.
public sealed partial class TileRegion
{
    /// <summary>Within this distance (world units) of a free cell the piece's reference cell snaps to it.</summary>
    public const float SnapRadius = 0.4f;

    /// <summary>
    /// Offers the free board cell nearest to the piece's reference cell (of equally near cells the first listed),
    /// when it lies within the snapping radius and the whole piece fits there: no cell off the board, on a stone
    /// or on a covered cell. Fills <see cref="Piece.matches"/> and shows the markers; true when the piece fits.
    /// </summary>
    public bool CheckMatch(Piece piece)
    {
        var reference = piece.tileCenter.transform.position;
        Tile? nearest = null;
        float best = float.MaxValue;
        foreach (var cell in slots.Values)
        {
            if (cell.hasCover) continue;
            float d = Vector3.Distance(cell.transform.position, reference);
            if (d < best) { best = d; nearest = cell; }
        }

        piece.ResetMatchColor();
        piece.matches = new List<Tile>();
        if (nearest == null || !(best < SnapRadius)) return false;

        foreach (var p in GetMatchPositions(piece, nearest.position))
        {
            if (!slots.TryGetValue(p, out var cell) || cell.hasCover) return false;
            piece.matches.Add(cell);
        }
        piece.HighlightMatchColor();
        return true;
    }
}
