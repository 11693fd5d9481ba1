using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Maker;

// Hints in the maker: a copy of a piece drops onto its place in the solution, so the author sees where it lies.
public sealed partial class TileRegion2
{
    /// <summary>
    /// Helps the first piece resting in the tray that has no copy yet, decoys included, and stops there whether
    /// or not a copy could be shown. True when a copy was shown.
    /// </summary>
    public bool ShowHint()
    {
        foreach (var piece in pieces)
        {
            if (piece.status != Piece.Status.OnBottom || hintPieces.Any(h => h.id == piece.id)) continue;
            return ShowHintFor(piece);
        }
        return false;
    }

    /// <summary>Shows a copy for this piece at the first open place of its shape; false when none is open.</summary>
    public bool ShowHintFor(Piece piece)
    {
        var same = FindSamePieces(piece);
        var target = same.FirstOrDefault(s => !same.Any(x =>
            x.status == Piece.Status.OnBoard && x.boardPositions.Count > 0 && x.boardPositions[0] == s.center));
        if (target == null) return false;

        var copy = CreatePiece(target.defaultPositions, MonoUtils.instance.hintPiecesTransform);
        copy.transform.localScale = Vector3.One * 7f;
        copy.transform.localPosition = GetLocalPosition(target.center);
        copy.id = piece.id;
        Tween.Scale(copy.transform, Vector3.One, 0.3f);
        hintPieces.Add(copy);
        return true;
    }

    /// <summary>The sample first, then every other piece of its shape (the one same-shape rule of the level library), in order.</summary>
    public List<Piece> FindSamePieces(Piece sample)
    {
        var result = new List<Piece> { sample };
        foreach (var piece in pieces)
            if (piece != sample && HexShape.SameShape(sample.defaultPositions, piece.defaultPositions)) result.Add(piece);
        return result;
    }

    public bool Compare2List(List<Vector2> list1, List<Vector2> list2) => list1.SequenceEqual(list2);
}
