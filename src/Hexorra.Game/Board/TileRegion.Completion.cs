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
        if (!model.IsComplete) return;

        var comparer = new TileComparer();
        // Highest first; cells with equal keys keep the order of the board's pieces (a stable sort).
        var fading = GetTileOnBoard()
            .Select((tile, index) => (tile, index))
            .OrderByDescending(t => t.tile, comparer)
            .ThenBy(t => t.index)
            .Select(t => t.tile)
            .ToList();
        BeginCelebration();
        StartRoutine(FadeTiles(fading));

        hintPieces.Clear();
        model.ClearHints();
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

    /// <summary>
    /// After the celebration's hold, each cell fades out over half a second of real time; the next one starts
    /// 0.03 s of game time later.
    /// The starts are counted from the first one, so frame rounding never adds up over a large board.
    /// </summary>
    public IEnumerator FadeTiles(List<Tile> fadedTiles)
    {
        if (IsCelebrating) yield return Wait.Until(() => !IsCelebrating);
        double first = Time.time;
        for (int i = 0; i < fadedTiles.Count; i++)
        {
            double due = first + 0.03 * i;
            if (Time.time < due - 1e-6) yield return Wait.Until(() => Time.time >= due - 1e-6);
            // A piece sent home in the meantime (a replay) keeps its colour.
            if (fadedTiles[i].piece is { status: not Piece.Status.OnBoard }) continue;
            var image = fadedTiles[i].Image;
            if (image != null) Tween.Fade(image, 0f, fadeLength).Realtime();
        }
    }
}
