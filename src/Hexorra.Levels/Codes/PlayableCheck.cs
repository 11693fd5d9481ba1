/*
 * Tests the two texts that LevelCode.Decode has unpacked and returns at the first failure, so the
 * solver runs only on a level that read without faults and stays within the palette.
 */
using System.Numerics;
using static System.FormattableString;

namespace Hexorra.Levels.Codes;

/// <summary>Whether two level texts from outside make a level the game can play: they read, the palette holds the pieces, and the pieces cover the board.</summary>
public static class PlayableCheck
{
    public static LevelCodeResult Check(string positions, string pieces)
    {
        var faults = new List<LevelFault>();
        var board = LevelText.ParseBoard(positions, faults);
        var entries = LevelText.ParsePieces(pieces, faults);
        // One unreadable entry rejects the whole level; three faults give the first one's text
        // plus " (and 2 more)".
        if (faults.Count > 0)
            return LevelCodeResult.Failed(LevelCodeFault.NotALevel, faults[0].ToString() + (faults.Count > 1 ? Invariant($" (and {faults.Count - 1} more)") : ""));
        // Stones need no cover, so a board of stones alone counts as empty below.
        var normal = board.Where(b => !b.IsStone).Select(b => b.Position).ToList();
        if (normal.Count == 0 || entries.Count == 0)
            return LevelCodeResult.Failed(LevelCodeFault.NotALevel, normal.Count == 0 ? "the board has no cell to cover" : "there are no pieces");
        if (entries.Count > LevelBounds.PieceColours)
            return LevelCodeResult.Failed(LevelCodeFault.TooManyPieces, Invariant($"{entries.Count} pieces, the palette has {LevelBounds.PieceColours} colours"));
        // Decoys go in with the other pieces; one covering is enough, unique or not.
        var solver = new ExactCoverSolver(normal, entries.Select(p => (IReadOnlyList<Vector2>)p.Cells));
        if (solver.Count(1).Count == 0)
            return LevelCodeResult.Failed(LevelCodeFault.Unsolvable, "the solver finds no way to cover the board");
        return new LevelCodeResult(LevelCodeFault.None, positions, pieces, "");
    }
}
