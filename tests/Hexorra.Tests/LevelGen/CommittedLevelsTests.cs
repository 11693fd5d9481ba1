using Hexorra.LevelGen;
using System.Numerics;
using Hexorra.Board;

namespace Hexorra.Tests.LevelGen;

public sealed class CommittedLevelsTests
{
    [Fact]
    public void Every_level_is_sound_and_rated_by_its_world_table()
    {
        var faults = new List<string>();
        foreach (var (world, level) in LevelAssets.All())
        {
            var (positions, pieces) = LevelAssets.Level(world, level);
            var stars = LevelAssets.Table(world).Single(e => e.id == level);
            faults.AddRange(LevelVerifier.Check(positions, pieces, stars).Select(f => $"World {world} level {level}: {f}"));
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void World_tables_hold_levels_1_to_60_with_rising_thresholds(int world)
    {
        var table = LevelAssets.Table(world);

        Assert.Equal(Enumerable.Range(1, 60), table.Select(e => e.id));
        Assert.All(table, e => Assert.True(e.star3 < e.star2 && e.star2 < e.star1, $"level {e.id}"));
        Assert.All(table, e => Assert.Equal(e.star3 + 1, e.star2));
    }

    [Fact]
    public void Worlds_bring_stones_and_decoys_in_their_turn_and_grow_their_boards()
    {
        var levels = LevelAssets.All().Select(wl =>
        {
            var (positions, pieces) = LevelAssets.Level(wl.world, wl.level);
            var faults = new List<LevelFault>();
            var board = LevelText.ParseBoard(positions, faults);
            var parts = LevelText.ParsePieces(pieces, faults);
            return (wl.world, wl.level, cells: board.Count(b => !b.IsStone), stones: board.Count(b => b.IsStone),
                pieces: parts.Count(p => !p.IsRedundant), decoys: parts.Count(p => p.IsRedundant));
        }).ToList();

        Assert.All(levels.Where(l => l.world == 1 && l.level <= 3), l => Assert.InRange(l.pieces, 2, 3));
        Assert.All(levels.Where(l => l.world == 1), l => Assert.Equal((0, 0), (l.stones, l.decoys)));
        Assert.Contains(levels, l => l.world == 2 && l.stones > 0);
        var firstDecoy = levels.Where(l => l.world == 2 && l.decoys > 0).Min(l => l.level);
        Assert.True(firstDecoy > 40, $"the first decoy of world 2 comes at level {firstDecoy}");
        Assert.All(levels.Where(l => l.world >= 3), l => Assert.InRange(l.decoys, 1, 2));
        // Levels are placed by measured effort, so within a world boards need not grow; from world to world they do.
        for (int world = 1; world <= 4; world++)
        {
            var w = levels.Where(l => l.world == world).ToList();
            Assert.True(w.Where(l => l.level > 50).Average(l => l.pieces) > w.Where(l => l.level <= 10).Average(l => l.pieces), $"world {world}");
            if (world == 1) continue;
            double before = levels.Where(l => l.world == world - 1).Average(l => l.cells), now = w.Average(l => l.cells);
            Assert.True(now > before + 5, $"world {world} has {now} cells a level against {before} in the world before");
        }
    }

    [Fact]
    public void Twin_pieces_are_one_shape_to_the_same_shape_rule_the_hints_and_the_solver_share()
    {
        // Two pieces drawn from the same cells slid elsewhere look identical to the player; the one rule
        // compares cells in order, so the shipped levels must list such twins in the same order.
        var faults = new List<string>();
        int twins = 0;
        foreach (var (world, level) in LevelAssets.All())
        {
            var errors = new List<LevelFault>();
            var pieces = LevelText.ParsePieces(LevelAssets.Level(world, level).pieces, errors);
            foreach (var a in pieces)
                foreach (var b in pieces.Where(b => b.Index > a.Index && IsTranslation(a.Cells, b.Cells)))
                {
                    twins++;
                    if (!HexShape.SameShape(a.Cells, b.Cells) || !HexShape.SameShape(b.Cells, a.Cells))
                        faults.Add($"World {world} level {level}: pieces {a.Index} and {b.Index}");
                }
        }
        Assert.Empty(faults);
        Assert.True(twins > 20, $"only {twins} pairs of twins to look at");
    }

    /// <summary>Whether one group of cells is the other slid across the grid, whatever the order they are listed in.</summary>
    static bool IsTranslation(IReadOnlyList<Vector2> a, IReadOnlyList<Vector2> b)
    {
        if (a.Count != b.Count) return false;
        var first = a.OrderBy(c => c.X).ThenBy(c => c.Y).First();
        var target = b.OrderBy(c => c.X).ThenBy(c => c.Y).First();
        var offsets = a.Select(c => c - first).ToList();
        return HexGrid.Translate(offsets, (int)first.X, target).ToHashSet().SetEquals(b);
    }

    [Fact]
    public void Most_boards_are_mirror_images_of_themselves()
    {
        int mirrored = LevelAssets.All().Count(wl =>
        {
            var faults = new List<LevelFault>();
            var board = LevelText.ParseBoard(LevelAssets.Level(wl.world, wl.level).positions, faults)
                .Select(b => (column: (int)b.Position.X, doubledRow: 2 * (int)b.Position.Y + ((int)b.Position.X & 1), b.IsStone)).ToHashSet();
            // Left-right about a column, or top-bottom about a line of cell centres (odd columns sit half a cell higher).
            bool leftRight = Enumerable.Range(0, 20).Any(twice => board.All(c => board.Contains((twice - c.column, c.doubledRow, c.IsStone))));
            bool topBottom = Enumerable.Range(0, 20).Any(k => board.All(c => board.Contains((c.column, 2 * k - c.doubledRow, c.IsStone))));
            return leftRight || topBottom;
        });

        Assert.True(mirrored >= 240 * 3 / 4, $"{mirrored} of 240 boards are mirror-symmetric");
    }

    [Fact]
    public void The_committed_worlds_are_what_the_seed_makes()
    {
        // World 2 is made with world 1 (boards never repeat one of an earlier world) and has stones and its
        // first decoys; two worlds keep the check quick.
        var made = Campaign.Generate(Hexorra.LevelGen.Program.DEFAULT_SEED, new[] { 1, 2 });

        foreach (var level in made)
            Assert.Equal(File.ReadAllText(AssetWriter.LevelPath(LevelAssets.Root, level.Plan.World, level.Plan.Level)), AssetWriter.LevelJson(level));
        foreach (int world in new[] { 1, 2 })
            Assert.Equal(File.ReadAllText(AssetWriter.TablePath(LevelAssets.Root, world)),
                AssetWriter.TableJson(made.Where(l => l.Plan.World == world).Select(l => l.Stars)));
    }
}
