using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// A piece of the level maker. The author drags it about the tray grid to choose its tray place; it never lifts,
/// grows, casts a shadow or makes a sound, and pieces may lie over one another.
/// </summary>
public sealed class Piece2 : Piece
{
    /// <summary>The world position of the tray place it last snapped to; the world origin until it first does.</summary>
    public Vector3 botPosition;
    /// <summary>The maker board that decides where it snaps; set when the board makes it.</summary>
    public IMakerBoard? board;

    static Vector3 TrayScale => Vector3.One * Const.SCALED_TILE;

    /// <summary>Just the colour of its id.</summary>
    protected override void Start()
    {
        var sprite = MonoUtils.instance.SpriteFor(id);
        foreach (var tile in tiles)
            if (tile.Image != null) tile.Image.sprite = sprite;
    }

    /// <summary>Taken in any state, even in flight.</summary>
    public new void OnPointerDown(PointerEventData e)
    {
        Tween.CancelAll(gameObject);
        beginPosition = transform.position;
        beginTouchPosition = e.worldPosition;
        transform.SetParent(MonoUtils.instance.dragRegion, true);
        status = Status.Dragging;
        matches = new List<Tile>();
    }

    public new void OnDrag(PointerEventData e)
    {
        if (status != Status.Dragging) return;
        transform.position = beginPosition + (e.worldPosition - beginTouchPosition);
        board?.CheckMatch(this);
    }

    public new void OnEndDrag(PointerEventData e)
    {
        if (matches.Count == tiles.Count && tiles.Count > 0)
        {
            botPosition = matches[0].transform.position;
            Tween.MoveAtSpeed(transform, botPosition, 10f).OnComplete(Land);
        }
        else
        {
            Tween.ScaleAtSpeed(transform, TrayScale, 4f);
            Tween.MoveAtSpeed(transform, botPosition, 15f).OnComplete(Return);
        }
        status = Status.OnTween;
    }

    /// <summary>
    /// Lies on its new tray place: the cells under it become its place. Its state is left as it is, so it stays
    /// in flight to the hint search.
    /// </summary>
    void Land()
    {
        transform.SetParent(Tray, true);
        if (matches.Count > 0) boardPositions = matches.Select(m => m.position).ToList();
    }

    void Return()
    {
        status = Status.OnBottom;
        transform.SetParent(Tray, true);
    }

    static Transform Tray => MonoUtils.instance.bottomRegion ?? MonoUtils.instance.piecesBottomTransform;
}
