using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// Lies under the tray pieces and takes the presses that miss their cells: a press on the seam between two
/// cells of a piece, or a little outside its outline, goes to the tray piece with the nearest cell, as long as
/// that cell is within <see cref="Reach"/>. The press, the drag and the release are handed on as if the piece
/// had been hit.
/// </summary>
public sealed class TrayPress : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>How far from a cell's middle a press still takes it, in world units: half a tray cell and a margin.</summary>
    public const float Reach = HexGrid.WIDTH * Const.SCALED_TILE / 200f + 0.25f;

    Piece? held;

    public void OnPointerDown(PointerEventData e)
    {
        held = Nearest(e.worldPosition);
        held?.OnPointerDown(e);
    }

    public void OnDrag(PointerEventData e) => held?.OnDrag(e);

    public void OnPointerUp(PointerEventData e)
    {
        held?.OnEndDrag(e);
        held = null;
    }

    /// <summary>The tray piece whose nearest cell lies closest to the point, within reach.</summary>
    public Piece? Nearest(Vector3 world)
    {
        var region = TileRegion.instance;
        if (region == null) return null;
        Piece? best = null;
        float bestDistance = Reach;
        foreach (var piece in region.pieces)
        {
            if (piece.status != Piece.Status.OnBottom) continue;
            foreach (var tile in piece.tiles)
            {
                var p = tile.transform.position;
                float d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(world.X, world.Y));
                if (d <= bestDistance) { bestDistance = d; best = piece; }
            }
        }
        return best;
    }
}
