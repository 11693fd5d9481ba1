using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Board;

// Hints: a copy of a piece drops onto a solution place of its shape that is still open.
public sealed partial class TileRegion
{
    /// <summary>
    /// Helps the first misplaced piece on the board, else the first piece in the tray, that has no copy yet and
    /// is not a decoy. True when a copy was shown.
    /// </summary>
    public bool ShowHint()
    {
        foreach (var piece in pieces)
        {
            if (piece.status != Piece.Status.OnBoard || !Helpable(piece) || LiesCorrectly(piece)) continue;
            if (ShowHint(piece)) return true;
        }
        foreach (var piece in pieces)
        {
            if (piece.status != Piece.Status.OnBottom || !Helpable(piece)) continue;
            if (ShowHint(piece)) return true;
        }
        return false;
    }

    bool Helpable(Piece piece) => !piece.isRedundant && !hintPieces.Any(h => h.id == piece.id);

    /// <summary>On the board with its reference cell on its own solution place or on that of a piece of the same shape.</summary>
    bool LiesCorrectly(Piece piece) =>
        piece.status == Piece.Status.OnBoard && piece.boardPositions.Count > 0 &&
        FindSamePieces(piece).Any(s => s.center == piece.boardPositions[0]);

    /// <summary>Shows a copy at the first open solution place of the piece's shape (its own first); false when none is open.</summary>
    public bool ShowHint(Piece piece)
    {
        var same = FindSamePieces(piece);
        var target = same.FirstOrDefault(s => !s.isRedundant && !same.Any(x =>
            x.status == Piece.Status.OnBoard && x.boardPositions.Count > 0 && x.boardPositions[0] == s.center));
        if (target == null) return false;

        var copy = CreatePiece(target.defaultPositions, MonoUtils.instance.hintPiecesTransform);
        copy.transform.localScale = Vector3.One * 7f;
        copy.transform.localPosition = GetLocalPosition(target.center);
        copy.id = piece.id;
        Tween.Scale(copy.transform, Vector3.One, HintDropTime);
        hintPieces.Add(copy);
        // A piece set down where the copy belongs is in the way: it shakes as the copy lands, so the player sees
        // which one to move.
        foreach (var other in PiecesInTheWay(target.defaultPositions)) other.Shake().SetDelay(HintDropTime);
        return true;
    }

    const float HintDropTime = 0.3f;

    /// <summary>The pieces lying on the board over any of these cells.</summary>
    public List<Piece> PiecesInTheWay(List<Vector2> cells) =>
        pieces.Where(p => p.status == Piece.Status.OnBoard && p.boardPositions.Any(cells.Contains)).ToList();

    /// <summary>The sample first, then every other piece whose cells, moved onto the sample's reference cell, are the sample's cells in order.</summary>
    public List<Piece> FindSamePieces(Piece sample)
    {
        var result = new List<Piece> { sample };
        foreach (var piece in pieces)
            if (piece != sample && Compare2List(GetMatchPositions(piece, sample.center), sample.defaultPositions))
                result.Add(piece);
        return result;
    }

    public bool Compare2List(List<Vector2> list1, List<Vector2> list2)
    {
        if (list1.Count != list2.Count) return false;
        for (int i = 0; i < list1.Count; i++)
            if (list1[i] != list2[i]) return false;
        return true;
    }
}
