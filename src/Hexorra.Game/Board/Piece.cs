using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// A group of cells the player moves between the tray and the board. Its origin is its reference cell,
/// so putting the origin on a cell puts the reference cell there. The level maker's piece builds on it.
/// </summary>
public partial class Piece : Component
{
    public enum Status
    {
        Dragging = 0,
        OnBoard = 1,
        OnBottom = 2,
        OnTween = 3,
    }

    /// <summary>Index in the level's pieces text; chooses the colour. A hint copy carries the id of the piece it helps.</summary>
    public int id;
    /// <summary>The reference cell where it lies in the solution.</summary>
    public Vector2 center;
    /// <summary>The cells as the level lists them: the board cells of the solution.</summary>
    public List<Vector2> defaultPositions = new();
    /// <summary>On the board: the board cells covered, in cell order; element 0 lies under the reference cell.</summary>
    public List<Vector2> boardPositions = new();
    /// <summary>Each cell minus <see cref="center"/>, in cell order.</summary>
    public List<Vector2> tilePositions = new();
    /// <summary>During a drag: the board cells of the placement on offer.</summary>
    public List<Tile> matches = new();
    public List<Tile> tiles = new();
    /// <summary>The piece's place in the tray grid.</summary>
    public Vector2 bottomPosition;
    public Status status = Status.OnBottom;
    public Vector3 beginPosition;
    public Vector3 beginTouchPosition;
    public bool isRedundant;
    /// <summary>Holds the shadow cells; set by the piece template.</summary>
    public Node shadows = null!;
    public Vector3 upDelta;
    /// <summary>The piece in the board's model; null on a hint copy, which is only a picture.</summary>
    public BoardPiece? model;

    public Tile tileCenter => tiles[0];

    static Vector3 TrayScale => Vector3.One * Const.SCALED_TILE;

    protected override void Start()
    {
        var sprite = MonoUtils.instance.SpriteFor(id);
        foreach (var tile in tiles)
            if (tile.Image != null) tile.Image.sprite = sprite;
        UpdatePiece();
    }

    /// <summary>Shadows show only while the piece rests in the tray.</summary>
    public void UpdatePiece() => shadows.SetActive(status == Status.OnBottom);

    /// <summary>The lift that puts the lowest cell 1.3 world units above the pointer.</summary>
    public Vector3 GetUpDelta()
    {
        float minY = float.MaxValue;
        foreach (var tile in tiles) minY = MathF.Min(minY, tile.transform.position.Y);
        if (tiles.Count == 0) minY = transform.position.Y;
        return new Vector3(0f, beginTouchPosition.Y + 1.3f - minY, 0f);
    }

    /// <summary>Makes every cell opaque again after the board's fade (and stops a fade still under way).</summary>
    public void FadeIn()
    {
        foreach (var tile in tiles)
        {
            Tween.CancelAll(tile.gameObject);
            if (tile.Image != null) tile.Image.color = tile.Image.color.WithAlpha(1f);
        }
    }

    /// <summary>Sends a piece lying on the board back to its tray place; any other piece stays.</summary>
    public void MoveToBottom()
    {
        if (status != Status.OnBoard) return;
        var region = TileRegion.instance;
        transform.SetParent(MonoUtils.instance.dragRegion, true);
        region.ClearCovers(this);
        Tween.CancelAll(gameObject);
        Tween.ScaleAtSpeed(transform, TrayScale, 4f);
        Tween.MoveAtSpeed(transform, region.GetBotPosition(bottomPosition), 20f).OnComplete(CompleteMoveToBottom);
        status = Status.OnTween;
    }

    public void CompleteMoveToBottom()
    {
        status = Status.OnBottom;
        transform.SetParent(MonoUtils.instance.piecesBottomTransform, true);
        UpdatePiece();
        FadeIn();
    }

    /// <summary>Each cell records the board cell it lies on.</summary>
    public void UpdateTileBoardPosition()
    {
        int n = Math.Min(tiles.Count, boardPositions.Count);
        for (int i = 0; i < n; i++) tiles[i].boardPosition = boardPositions[i];
    }
}
