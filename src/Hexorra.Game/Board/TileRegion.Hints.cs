using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

// Hints: a copy of a piece drops onto a solution place of its shape that is still open; the model picks the place.
public sealed partial class TileRegion
{
    /// <summary>
    /// Helps the first misplaced piece on the board, else the first piece resting in the tray, that has no copy yet
    /// and is not a decoy (the model's order). True when a copy was shown.
    /// </summary>
    public bool ShowHint()
    {
        foreach (var candidate in model.HintCandidates())
        {
            var piece = ViewOf(candidate);
            // Off the board only a piece resting in its tray place is helped, not one on its way somewhere.
            if (!candidate.OnBoard && piece.status != Piece.Status.OnBottom) continue;
            if (ShowHint(piece)) return true;
        }
        return false;
    }

    /// <summary>Shows a copy at the first open solution place of the piece's shape (its own first); false when none is open.</summary>
    public bool ShowHint(Piece piece)
    {
        var target = piece.model == null ? null : model.OpenPlaceFor(piece.model);
        if (target == null) return false;

        var copy = CreatePiece(target.Cells.ToList(), MonoUtils.instance.hintPiecesTransform);
        copy.transform.localScale = Vector3.One * 7f;
        copy.transform.localPosition = GetLocalPosition(target.Reference);
        copy.id = piece.id;
        Tween.Scale(copy.transform, Vector3.One, HintDropTime);
        hintPieces.Add(copy);
        model.MarkHinted(piece.model!);
        // A piece set down where the copy belongs is in the way: it shakes as the copy lands, so the player sees
        // which one to move.
        var cells = target.Cells.ToList();
        foreach (var other in PiecesInTheWay(cells)) other.Shake().SetDelay(HintDropTime);
        return true;
    }

    const float HintDropTime = 0.3f;

    /// <summary>The pieces lying on the board over any of these cells.</summary>
    public List<Piece> PiecesInTheWay(List<Vector2> cells) =>
        pieces.Where(p => p.status == Piece.Status.OnBoard && p.boardPositions.Any(cells.Contains)).ToList();

    /// <summary>The sample first, then every other piece of its shape (the model's one same-shape rule), in level order.</summary>
    public List<Piece> FindSamePieces(Piece sample) =>
        sample.model == null ? new List<Piece> { sample } : model.SamePieces(sample.model).Select(ViewOf).ToList();

    public bool Compare2List(List<Vector2> list1, List<Vector2> list2)
    {
        if (list1.Count != list2.Count) return false;
        for (int i = 0; i < list1.Count; i++)
            if (list1[i] != list2[i]) return false;
        return true;
    }
}
