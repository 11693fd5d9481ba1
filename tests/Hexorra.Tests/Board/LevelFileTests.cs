/*
 * Runs each level file through the game's own parsers and checks the result as data, without
 * playing it. LevelFiles lists the files, and the test then checks bounds, solution and tray in
 * turn. Later checks rely on the earlier ones: an entry that failed to parse would be missing from
 * the lists compared.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Tests.Board;

/// <summary>Every level file shipped with the game is playable: readable, solvable by its listed solution, with a tidy tray.</summary>
public sealed class LevelFileTests
{
    public static TheoryData<string> LevelFiles()
    {
        var data = new TheoryData<string>();
        var root = Path.Combine(ResourceStore.DefaultRoot, "Levels");
        // Sorted, because the file system promises no order.
        foreach (var f in Directory.GetFiles(root, "*.json", SearchOption.AllDirectories).Order())
            data.Add(Path.GetRelativePath(ResourceStore.DefaultRoot, f));
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void A_shipped_level_is_solvable_and_its_tray_is_tidy(string file)
    {
        using var host = new HeadlessHost(new Action[] { () => { } });
        var level = GameLevel.FromJson(File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, file)), file);
        Assert.NotNull(level);
        var faults = new List<LevelFault>();
        var board = LevelText.ParseBoard(level.positions, faults);
        var pieces = LevelText.ParsePieces(level.pieces, faults);
        Assert.Empty(faults);
        Assert.All(board, c => Assert.InRange(c.Position.X, 0, LevelBounds.BoardColumns - 1));
        Assert.All(board, c => Assert.InRange(c.Position.Y, 0, LevelBounds.BoardRows - 1));

        // The listed solution covers every normal cell exactly once and nothing else.
        var normal = board.Where(c => !c.IsStone).Select(c => c.Position).ToList();
        var solution = pieces.Where(p => !p.IsRedundant).SelectMany(p => p.Cells).ToList();
        // Sorted lists are compared, not sets, so a cell covered twice fails just like one left
        // open. Decoys are not part of the solution.
        Assert.Equal(normal.Order(Comparer), solution.Order(Comparer));

        // Tray places inside the tray grid; no two pieces share or touch a tray cell.
        var taken = new Dictionary<Vector2, int>();
        foreach (var p in pieces)
        {
            var offsets = p.Cells.Select(c => c - p.Cells[0]).ToList();
            // Moves the shape so that its first cell lies on the tray place, with the same parity
            // rule as on the board.
            foreach (var cell in HexGrid.Translate(offsets, (int)p.Cells[0].X, p.TrayPosition))
            {
                Assert.InRange(cell.X, 0, LevelBounds.TrayColumns - 1);
                Assert.InRange(cell.Y, 0, LevelBounds.TrayRows - 1);
                Assert.False(taken.ContainsKey(cell), $"piece {p.Index} shares tray cell {cell}");
                // Looking back at cells already taken is enough: of two touching pieces, the later
                // one finds the earlier. Cells of one piece may touch.
                foreach (var n in HexGrid.Neighbours(cell))
                    Assert.True(!taken.TryGetValue(n, out var other) || other == p.Index, $"piece {p.Index} touches piece {other} in the tray");
                taken[cell] = p.Index;
            }
        }
    }

    /// <summary>
    /// Vector2 has no order of its own; column first, then row, makes the two lists comparable.
    /// </summary>
    static readonly Comparer<Vector2> Comparer = Comparer<Vector2>.Create((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
}
