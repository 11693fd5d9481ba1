using System.Numerics;

namespace Hexorra.Board;

// Where a dragged piece would land.
public sealed partial class TileRegion
{
    /// <summary>Within this distance (world units) of a free cell the piece's reference cell snaps to it.</summary>
    public const float SnapRadius = 0.4f;

    /// <summary>
    /// Offers the free board cell nearest to the piece's reference cell (of equally near cells the first listed),
    /// when it lies within the snapping radius and the whole piece fits there. The snapping is the pointer's; whether
    /// a cell can take the piece (on the board, no stone, not covered) the model says. Fills <see cref="Piece.matches"/>
    /// with the cells accepted in cell order and shows the markers; true when the piece fits.
    /// </summary>
    public bool CheckMatch(Piece piece) => CheckMatchAt(piece, piece.tileCenter.transform.position);

    /// <summary>The offer of <see cref="CheckMatch"/> for the piece's reference cell standing at <paramref name="reference"/> (world units).</summary>
    public bool CheckMatchAt(Piece piece, Vector3 reference)
    {
        Tile? nearest = null;
        float best = float.MaxValue;
        foreach (var cell in slots.Values)
        {
            if (model.IsCovered(cell.position)) continue;
            float d = Vector3.Distance(cell.transform.position, reference);
            if (d < best) { best = d; nearest = cell; }
        }

        piece.ResetMatchColor();
        piece.matches = new List<Tile>();
        if (nearest == null || !(best < SnapRadius) || piece.model == null) return false;

        foreach (var p in BoardModel.CellsAt(piece.model, nearest.position))
        {
            if (!model.IsFreeFor(piece.model, p) || !slots.TryGetValue(p, out var cell)) return false;
            piece.matches.Add(cell);
        }
        piece.HighlightMatchColor();
        return true;
    }
}
