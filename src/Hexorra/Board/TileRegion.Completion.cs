using System.Collections;
using Hexorra.Platform;

namespace Hexorra.Board;

// A covered board: the pieces fade out in a sweep from the top right and the completion is reported.
public sealed partial class TileRegion
{
    /// <summary>Orders piece cells by column + row of the board cell they lie on.</summary>
    public sealed class TileComparer : IComparer<Tile>
    {
        public double F(Tile a) => a.boardPosition.X + a.boardPosition.Y;

        public int Compare(Tile? a, Tile? b)
        {
            if (a == null || b == null) return a == null ? (b == null ? 0 : -1) : 1;
            double fa = F(a), fb = F(b);
            return fa < fb ? -1 : fa > fb ? 1 : 0;
        }
    }

    /// <summary>After a landing: when every normal cell is covered, fade the pieces, drop the hint copies and report.</summary>
    public void CheckGameComplete()
    {
        foreach (var cell in slots.Values)
            if (!cell.hasCover) return;

        var comparer = new TileComparer();
        // Highest first; cells with equal keys keep the order of the board's pieces (a stable sort).
        var fading = GetTileOnBoard()
            .Select((tile, index) => (tile, index))
            .OrderByDescending(t => t.tile, comparer)
            .ThenBy(t => t.index)
            .Select(t => t.tile)
            .ToList();
        StartRoutine(FadeTiles(fading));

        hintPieces.Clear();
        foreach (var child in MonoUtils.instance.hintPiecesTransform.Children.ToArray()) Node.Destroy(child.node);

        onComplete?.Invoke(fading.Count);
    }

    /// <summary>The cells of every piece on the board, piece by piece in level order.</summary>
    public List<Tile> GetTileOnBoard()
    {
        var list = new List<Tile>();
        foreach (var piece in pieces)
            if (piece.status == Piece.Status.OnBoard) list.AddRange(piece.tiles);
        return list;
    }

    /// <summary>Each cell fades out over half a second of real time; the next one starts 0.03 s of game time later.</summary>
    public IEnumerator FadeTiles(List<Tile> fadedTiles)
    {
        foreach (var tile in fadedTiles)
        {
            if (tile.Image != null) Tween.Fade(tile.Image, 0f, 0.5f).Realtime();
            yield return Wait.Seconds(0.03f);
        }
    }
}
