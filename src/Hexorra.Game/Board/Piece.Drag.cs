using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

// Picking a piece up, carrying it over the board and letting it go.
public partial class Piece
{
    /// <summary>How far the lift has gone (0 at the press, 1 after 0.06 s).</summary>
    float lift;
    Vector3 pointer;

    public void OnPointerDown(PointerEventData e) => PickUp(e.worldPosition, followPointer: true);

    /// <summary>
    /// Takes the piece in hand from the tray or the board (it leaves its cells) at <paramref name="touch"/>: it grows
    /// to board size and, carried by a pointer, rises above it. False when the piece cannot be picked up now.
    /// </summary>
    public bool PickUp(Vector3 touch, bool followPointer)
    {
        if (status != Status.OnBoard && status != Status.OnBottom) return false;
        var region = TileRegion.instance;
        if (!region.CanPlay) return false;

        beginPosition = transform.position;
        beginTouchPosition = pointer = touch;
        upDelta = GetUpDelta();

        // The piece grows to board size and rises above the finger. The rise is an offset that the drag
        // adds to the pointer, so a quick drag never fights a running move.
        Tween.CancelAll(gameObject);
        lift = 0f;
        Tween.Scale(transform, Vector3.One, 0.06f);
        if (followPointer) Tween.Value(this, 0f, 1f, 0.06f, v => { lift = v; FollowPointer(); });

        bool wasOnBoard = status == Status.OnBoard;
        transform.SetParent(MonoUtils.instance.dragRegion, true);
        if (wasOnBoard) region.ClearCovers(this);
        status = Status.Dragging;
        matches = new List<Tile>();
        boardPositions = new List<Vector2>();
        UpdatePiece();
        region.PlaySound(BoardSound.Select);
        return true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (status != Status.Dragging) return;
        pointer = e.worldPosition;
        FollowPointer();
        TileRegion.instance.CheckMatch(this);
    }

    void FollowPointer()
    {
        if (status != Status.Dragging) return;
        transform.position = beginPosition + upDelta * lift + (pointer - beginTouchPosition);
    }

    public void OnEndDrag(PointerEventData e) => Drop();

    /// <summary>Lets the piece go: onto the cells on offer when the whole piece fits there, else back to its tray place.</summary>
    public void Drop()
    {
        if (status != Status.Dragging) return;
        var region = TileRegion.instance;
        Tween.CancelAll(gameObject);
        if (matches.Count == tiles.Count && tiles.Count > 0)
        {
            region.PlaySound(BoardSound.OnBoard);
            Tween.MoveAtSpeed(transform, matches[0].transform.position, 10f).OnComplete(CompleteMoveToBoard);
        }
        else
        {
            // A shake says "not here" before the piece flies home.
            Shake();
            Tween.ScaleAtSpeed(transform, TrayScale, 4f).SetDelay(ShakeTime);
            Tween.MoveAtSpeed(transform, region.GetBotPosition(bottomPosition), 15f).SetDelay(ShakeTime).OnComplete(ReturnAfterFailedDrop);
        }
        status = Status.OnTween;
        ResetMatchColor();
    }

    /// <summary>The flight onto the board has ended: cover the cells, test for completion, count the move.</summary>
    public void CompleteMoveToBoard()
    {
        var region = TileRegion.instance;
        if (!region.CoverCells(this))
        {
            // The model no longer takes the piece there: it flies home rather than lie over another.
            Tween.ScaleAtSpeed(transform, TrayScale, 4f);
            Tween.MoveAtSpeed(transform, region.GetBotPosition(bottomPosition), 15f).OnComplete(ReturnAfterFailedDrop);
            return;
        }
        status = Status.OnBoard;
        transform.SetParent(MonoUtils.instance.piecesTransform, true);
        foreach (var cell in matches) boardPositions.Add(cell.position);
        UpdateTileBoardPosition();
        region.CheckGameComplete();
        UpdatePiece();
        region.CountMove();
    }

    /// <summary>A placed piece goes back to the tray as if dragged off the board: picked up, then let go where it fits nowhere.</summary>
    public bool SendBack()
    {
        if (status != Status.OnBoard || !PickUp(transform.position, followPointer: false)) return false;
        Drop();
        return true;
    }

    void ReturnAfterFailedDrop()
    {
        CompleteMoveToBottom();
        TileRegion.instance.PlaySound(BoardSound.OnBottom);
    }

    /// <summary>Puts a marker on every board cell of the placement on offer.</summary>
    public void HighlightMatchColor()
    {
        var pool = Pooler.instance;
        if (pool == null) return;
        var container = MonoUtils.instance.highlightsTransform;
        foreach (var cell in matches)
        {
            var marker = pool.Take(container);
            marker.transform.localScale = Vector3.One;
            marker.transform.position = cell.transform.position;
        }
    }

    /// <summary>Hands every marker on the board back to the pool.</summary>
    public void ResetMatchColor()
    {
        var pool = Pooler.instance;
        if (pool == null) return;
        foreach (var child in MonoUtils.instance.highlightsTransform.Children.ToArray())
            if (child.node.ActiveSelf) pool.Return(child.node);
    }
}
