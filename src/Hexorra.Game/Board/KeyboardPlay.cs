using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// The board by keys. Tab and Shift+Tab (or the left and right arrows) walk the pieces, the tray first, then those
/// on the board, and the number keys choose a tray piece; a ring shows the one chosen. Enter or Space lifts it onto
/// the board where it first fits (a placed piece stays where it lay; with no place free, the board's middle). The
/// arrows then carry it a column or a row at a time without leaving the board, offering the same cells a drag would,
/// and Enter or Space lets it go, landing or flying home exactly as a released drag does. The back key puts a lifted
/// piece back in the tray instead of pausing (P puts it back and pauses); H, P and R press the hint, pause and restart buttons.
/// Every move here is a move on the board's model, through the same steps as the pointer's.
/// </summary>
public sealed class KeyboardPlay : Component, IKeyHandler
{
    public Button? hintButton;
    public Button? pauseButton;
    public Button? restartButton;
    /// <summary>The ring around the chosen piece; a node of the scene, moved and sized here.</summary>
    public Node? ring;
    /// <summary>A lifted piece glides this long from cell to cell (zero: it jumps).</summary>
    public float glide = 0.08f;
    /// <summary>Something stands in front of the board (a dialog): the ring waits behind it.</summary>
    public Func<bool>? covered;

    Piece? chosen;
    Piece? lifted;
    Vector2 place;
    Vector2 lastRingSize;

    public Piece? Chosen => chosen;
    public Piece? Lifted => lifted;
    /// <summary>The board cell under the lifted piece's reference cell.</summary>
    public Vector2 Place => place;

    TileRegion Region => TileRegion.instance;

    protected override void Start() => ring?.SetActive(false);

    protected override void Update()
    {
        // The pointer or the game may have taken the piece meanwhile (a drag, a replay).
        if (lifted != null && lifted.status != Piece.Status.Dragging) lifted = null;
        if (chosen != null && (chosen.IsDestroyed || !Region.pieces.Contains(chosen))) chosen = null;
        // The mouse takes over: a piece in hand by keys goes home, and the ring goes.
        if (Input.pointerDown)
        {
            if (lifted != null) PutBack();
            chosen = null;
        }
        UpdateRing();
    }

    bool IKeyHandler.OnKey(KeyPress press)
    {
        var region = TileRegion.instance;
        if (region == null || !region.CanPlay) return false;
        switch (press.key)
        {
            case KeyCode.Back:
                if (lifted == null) return false; // the pause button answers
                PutBack();
                return true;
            case KeyCode.Tab:
                if (lifted == null) Choose(press.shift ? -1 : 1);
                return true;
            case KeyCode.Enter or KeyCode.Space:
                if (lifted != null) LetGo();
                else if (chosen is { } piece) { if (AtRest(piece)) Lift(piece); } // one still in flight waits
                else Choose(1);
                return true;
            case KeyCode.Left or KeyCode.Right or KeyCode.Up or KeyCode.Down:
                if (lifted != null) Carry(press.key);
                else Choose(press.key is KeyCode.Left or KeyCode.Up ? -1 : 1);
                return true;
            case >= KeyCode.Digit1 and <= KeyCode.Digit9:
                if (lifted != null) return true;
                var tray = InTray();
                int n = press.key - KeyCode.Digit1;
                if (n < tray.Count) chosen = tray[n];
                return true;
            case KeyCode.H: return Press(hintButton);
            case KeyCode.P:
                // The piece in hand goes home first: nothing hangs in the air behind the pause dialog.
                if (lifted != null) PutBack();
                return Press(pauseButton);
            case KeyCode.R: return Press(restartButton);
            default: return false;
        }
    }

    static bool Press(Button? button) => button != null && button.Press();

    static bool AtRest(Piece p) => p.status is Piece.Status.OnBottom or Piece.Status.OnBoard;

    /// <summary>The tray's pieces at rest in reading order (top row first, each row from the left): what 1 to 9 choose.</summary>
    public List<Piece> InTray() => Sorted(Region.pieces.Where(p => p.status == Piece.Status.OnBottom));

    /// <summary>The pieces Tab walks: the tray's, then those on the board, each in reading order.</summary>
    public List<Piece> Walk()
    {
        var list = InTray();
        list.AddRange(Sorted(Region.pieces.Where(p => p.status == Piece.Status.OnBoard)));
        return list;
    }

    static List<Piece> Sorted(IEnumerable<Piece> pieces) =>
        pieces.OrderByDescending(p => MathF.Round(p.transform.position.Y, 1)).ThenBy(p => p.transform.position.X).ToList();

    void Choose(int step)
    {
        var walk = Walk();
        if (walk.Count == 0) { chosen = null; return; }
        int at = chosen == null ? -1 : walk.IndexOf(chosen);
        if (at < 0) { chosen = step > 0 ? walk[0] : walk[^1]; return; }
        chosen = walk[((at + step) % walk.Count + walk.Count) % walk.Count];
    }

    void Lift(Piece piece)
    {
        var start = piece.model?.Place ?? FirstFit(piece) ?? Middle();
        if (!piece.PickUp(piece.transform.position, followPointer: false)) return;
        lifted = piece;
        MoveTo(start);
    }

    /// <summary>The first board cell, in the level's order, where the whole piece fits.</summary>
    Vector2? FirstFit(Piece piece)
    {
        if (piece.model == null) return null;
        foreach (var cell in Region.model.Cells)
            if (Region.model.CanPlace(piece.model, cell)) return cell;
        return null;
    }

    /// <summary>The board cell nearest the middle of the board.</summary>
    Vector2 Middle()
    {
        var cells = Region.model.Cells;
        if (cells.Count == 0) return Vector2.Zero;
        var mean = cells.Aggregate(Vector2.Zero, (sum, c) => sum + c) / cells.Count;
        return cells.OrderBy(c => Vector2.DistanceSquared(c, mean)).First();
    }

    void Carry(KeyCode key)
    {
        var step = key switch
        {
            KeyCode.Left => new Vector2(-1f, 0f),
            KeyCode.Right => new Vector2(1f, 0f),
            KeyCode.Up => new Vector2(0f, 1f),
            _ => new Vector2(0f, -1f),
        };
        var (min, max) = Bounds();
        var next = Vector2.Clamp(place + step, min, max);
        if (next != place) MoveTo(next);
    }

    /// <summary>The columns and rows the board spans, stones included: a lifted piece stays over them.</summary>
    (Vector2 min, Vector2 max) Bounds()
    {
        var all = Region.model.Cells.Concat(Region.model.Stones).ToList();
        if (all.Count == 0) return (Vector2.Zero, Vector2.Zero);
        return (all.Aggregate(Vector2.Min), all.Aggregate(Vector2.Max));
    }

    void MoveTo(Vector2 cell)
    {
        if (lifted == null) return;
        place = cell;
        var target = TargetOf(cell);
        // What the cells on offer are is decided by where the piece is going, not by where the glide has got to.
        Region.CheckMatchAt(lifted, target);
        Tween.CancelAll(lifted.gameObject);
        lifted.transform.localScale = Vector3.One;
        if (glide > 0f) Tween.Move(lifted.transform, target, glide);
        else lifted.transform.position = target;
    }

    void LetGo()
    {
        var piece = lifted!;
        lifted = null;
        Region.CheckMatchAt(piece, TargetOf(place));
        bool lands = piece.matches.Count == piece.tiles.Count && piece.tiles.Count > 0;
        piece.Drop();
        // After a landing the next tray piece is at hand; after a return the same piece stays chosen.
        if (lands)
            chosen = InTray().FirstOrDefault(p => p != piece);
    }

    void PutBack()
    {
        var piece = lifted!;
        lifted = null;
        piece.ResetMatchColor();
        piece.matches = new List<Tile>();
        piece.Drop();
    }

    Vector3 TargetOf(Vector2 cell) => MonoUtils.instance.piecesTransform.TransformPoint(Region.GetLocalPosition(cell));

    /// <summary>The ring sits round the chosen piece while it rests; a lifted piece shows its cells on offer instead.</summary>
    void UpdateRing()
    {
        if (ring == null) return;
        var piece = chosen;
        bool show = piece != null && lifted == null && AtRest(piece) && TileRegion.instance is { CanPlay: true }
                    && covered?.Invoke() != true;
        if (ring.ActiveSelf != show) ring.SetActive(show);
        if (!show || piece!.tiles.Count == 0) return;

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var tile in piece.tiles)
        {
            var p = tile.transform.position;
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        var parent = ring.transform.Parent;
        float toLocal = parent == null ? 1f : 1f / parent.lossyScale.X;
        float half = Tile.WIDTH / 2f * piece.transform.lossyScale.X * toLocal;
        var centre = (min + max) / 2f;
        ring.transform.localPosition = parent?.InverseTransformPoint(new Vector3(centre, 0f)) ?? new Vector3(centre, 0f);
        // Sizes are whole units so that a ring does not become a new picture every frame.
        var size = (max - min) * toLocal + new Vector2(half * 2f + 24f, half * 1.8f + 24f);
        size = new Vector2(MathF.Round(size.X), MathF.Round(size.Y));
        if (size != lastRingSize)
        {
            lastRingSize = size;
            ring.transform.size = size;
            foreach (var child in ring.transform.Children) child.size = size - (child.node.name == "Inner" ? new Vector2(3f, 3f) : Vector2.Zero);
        }
    }
}
