using System.Collections;
using System.Numerics;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Game;

/// <summary>
/// The first level's lesson: a hand carries a ghost of the first tray piece onto its place on the board, again
/// and again, until the player taps the screen or sets a piece down. The pointer passes through to the pieces.
/// While a dialog is open (pause, say) the lesson steps out of sight and stands still, and begins again after.
/// </summary>
public sealed class TutorialOverlay : Component
{
    public Node hand = null!;
    public Node ghost = null!;
    bool pointerWasDown;
    bool covered;

    public bool IsCovered => covered;

    protected override void OnEnable()
    {
        pointerWasDown = Input.pointerDown;
        StartRoutine(Show());
    }

    protected override void Update()
    {
        bool dialogOpen = DialogController.Live?.IsDialogShowing() == true;
        if (dialogOpen != covered)
        {
            covered = dialogOpen;
            if (covered)
            {
                StopAllRoutines();
                Tween.CancelAll(hand);
                Tween.CancelAll(ghost);
            }
            else StartRoutine(Show());
            foreach (var child in transform.Children) child.node.SetActive(!covered);
        }
        if (covered) { pointerWasDown = false; return; } // taps on the dialog are the dialog's
        bool down = Input.pointerDown;
        if (pointerWasDown && !down) gameObject.SetActive(false); // a tap (or the end of a drag) dismisses it
        pointerWasDown = down;
    }

    IEnumerator Show()
    {
        var board = TileRegion.instance;
        var piece = board?.pieces.FirstOrDefault(p => !p.isRedundant && p.status == Piece.Status.OnBottom);
        if (board == null || piece == null || !board.slots.TryGetValue(piece.center, out var target))
        {
            hand.SetActive(false);
            ghost.SetActive(false);
            yield break;
        }
        if (ghost.transform.Children.Count == 0)
            foreach (var tile in piece.tiles)
                HudLook.Picture("cell", ghost.transform, tile.transform.localPosition, new Vector2(80f, 80f * 0.8660254f),
                    new Sprite(SpriteShape.Hexagon, new Color(1f, 1f, 1f, 0.16f), new Color(1f, 1f, 1f, 0.7f), 4f));
        var from = piece.tileCenter.transform.position;
        var to = target.transform.position;
        while (true)
        {
            Place(from);
            ghost.transform.localScale = Vector3.One * 0.6f;
            yield return Wait.Seconds(0.4f);
            Tween.Move(hand.transform, to + HandOffset, 1.1f).SetEase(Ease.InOutSine);
            Tween.Move(ghost.transform, to, 1.1f).SetEase(Ease.InOutSine);
            Tween.Scale(ghost.transform, Vector3.One, 1.1f);
            yield return Wait.Seconds(1.6f);
        }
    }

    static readonly Vector3 HandOffset = new(0.28f, -0.42f, 0f);

    void Place(Vector3 world)
    {
        ghost.transform.position = world;
        hand.transform.position = world + HandOffset;
    }
}
