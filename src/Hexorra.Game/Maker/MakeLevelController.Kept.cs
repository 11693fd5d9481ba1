/*
 * Carries the maker's working state across the try-out, which loads another scene. Play calls
 * Keep, which copies texts, cells, cuts, tray pieces and hints into a Desk held by the engine-wide
 * Keeper. When the maker starts again, Start calls RestoreKept before it would open the stored
 * level, and a kept desk is used once. Restoring runs in order: cells first, then the cuts that
 * refer to them, then the tray pieces, and last their places and hints.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Maker;

// The maker's desk kept while the author tries the level out, so coming back finds it exactly as it was left.
public sealed partial class MakeLevelController
{
    sealed record KeptPiece(Vector3 worldPosition, Vector3 worldScale, Piece.Status status, List<Vector2> boardPositions, Vector3 botPosition);

    /// <summary>
    /// Cells and cuts are held as positions rather than Tile objects, so they can be matched to the
    /// tiles laid out on return.
    /// </summary>
    sealed record Desk(
        int world, int level, string name, string positions, string pieces, string lastPiecesText,
        List<(Vector2 position, bool isActive)> cells, Vector3 boardPosition, Vector2 boardRect, bool trayGrid,
        List<List<Vector2>> cut, int totalTiles, string redundantPiece, List<KeptPiece> trayPieces, List<int> hinted, string savedJson);

    /// <summary>The desk kept for the engine's next maker scene.</summary>
    sealed class Keeper
    {
        public Desk? desk;
    }

    static Desk? kept
    {
        get => EngineLocal<Keeper>.ValueOrNull?.desk;
        // Without a Keeper for this engine the desk is silently dropped, and the next Start opens
        // the stored level instead.
        set { if (EngineLocal<Keeper>.ValueOrNull is { } keeper) keeper.desk = value; }
    }

    /// <summary>Keeps everything on the desk until the maker of the same level comes up again in this run.</summary>
    public void Keep()
    {
        var region = tileRegion;
        kept = new Desk(
            world, level, gameLevel.name, gameLevel.positions, gameLevel.pieces, lastPiecesText,
            MonoUtils.instance.backgroundTilesTransform.Children
                .Select(c => c.node.GetComponent<Tile>()).OfType<Tile>().Select(t => (t.position, t.isActive)).ToList(),
            region.transform.localPosition, region.transform.size, region.bottomSlots.Count > 0,
            pieces.Select(p => p.Select(t => t.position).ToList()).ToList(), totalTiles, redundantPiece,
            region.pieces.Select(p => new KeptPiece(
                p.transform.position, p.transform.lossyScale, p.status, new List<Vector2>(p.boardPositions),
                (p as Piece2)?.botPosition ?? Vector3.Zero)).ToList(),
            region.hintPieces.Select(h => h.id).ToList(), savedJson);
    }

    /// <summary>Lays the kept desk out again; false when nothing was kept for this level in this run.</summary>
    bool RestoreKept()
    {
        var desk = kept;
        // A desk of another level stays kept; only a match uses it up.
        if (desk == null || desk.world != world || desk.level != level) return false;
        kept = null;

        gameLevel = new GameLevel { name = desk.name, positions = desk.positions, pieces = desk.pieces };
        tileRegion.gameLevel = gameLevel;
        lastPiecesText = desk.lastPiecesText;
        savedJson = desk.savedJson;
        tileRegion.Restore(desk.cells, desk.boardPosition, desk.boardRect);
        if (desk.trayGrid) tileRegion.Testing2();

        // Needs one tile per position: a duplicate throws here, and a cut cell with no tile throws
        // in the next statement.
        var byPosition = MonoUtils.instance.backgroundTilesTransform.Children
            .Select(c => c.node.GetComponent<Tile>()).OfType<Tile>().ToDictionary(t => t.position);
        pieces = desk.cut.Select(p => p.Select(c => byPosition[c]).ToList()).ToList();
        totalTiles = desk.totalTiles;
        redundantPiece = desk.redundantPiece;

        tileRegion.LoadPieces(gameLevel);
        // Pieces are paired by index, so if the counts differ they all stay where LoadPieces put
        // them.
        if (tileRegion.pieces.Count == desk.trayPieces.Count)
            for (int i = 0; i < desk.trayPieces.Count; i++)
            {
                var piece = tileRegion.pieces[i];
                var k = desk.trayPieces[i];
                piece.transform.position = k.worldPosition;
                // Divides out the tray's scale, taken as uniform from X: a world scale of 0.6
                // under 0.5 gives a local 1.2.
                piece.transform.localScale = k.worldScale / MonoUtils.instance.bottomRegion!.lossyScale.X;
                // No pointer holds the piece after the return, so one kept in mid-drag counts as
                // lying in the tray.
                piece.status = k.status == Piece.Status.Dragging ? Piece.Status.OnBottom : k.status;
                piece.boardPositions = k.boardPositions;
                if (piece is Piece2 p2) p2.botPosition = k.botPosition;
            }
        // Set directly rather than through Say, since Start raises changed once the slots are
        // reloaded.
        status = "Back from the try-out: the desk is as you left it";
        foreach (int id in desk.hinted)
            if (tileRegion.pieces.FirstOrDefault(p => p.id == id) is { } piece) tileRegion.ShowHintFor(piece);
        return true;
    }
}
