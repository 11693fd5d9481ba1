using Hexorra.Board;
using Hexorra.LevelGen;
using Hexorra.Tests.Board;

namespace Hexorra.Tests.LevelGen;

/// <summary>Every committed level, opened by the real game scene and finished by dragging as a player does.</summary>
public sealed class PlayThroughTests
{
    public static TheoryData<int> Worlds => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_level_loads_cleanly_and_its_solution_finishes_it_in_three_star_moves(int world)
    {
        var table = LevelAssets.Table(world);
        for (int level = 1; level <= DifficultyCurve.LEVELS; level++)
        {
            var file = File.ReadAllText(AssetWriter.LevelPath(LevelAssets.Root, world, level));
            using var g = new BoardGame("", "", world: world, level: level, rawLevel: file);
            string where = $"World {world} level {level}";
            Assert.True(g.host.logLines.Count == 0, $"{where}: {string.Join(" / ", g.host.logLines)}");
            Assert.NotEmpty(g.Board.pieces);

            foreach (var piece in g.Board.pieces.Where(p => !p.isRedundant))
            {
                var place = piece.defaultPositions[0];
                g.Carry(piece, g.Cell((int)place.X, (int)place.Y));
                g.host.Release();
                for (int frame = 0; frame < 120 && piece.status == Piece.Status.OnTween; frame++) g.host.Step();
                Assert.True(piece.status == Piece.Status.OnBoard, $"{where}: piece {piece.id} did not land");
                Assert.Equal(piece.defaultPositions, piece.boardPositions);
            }

            int cells = g.Board.slots.Count;
            Assert.True(g.reports.Contains("complete " + cells), $"{where}: {string.Join(", ", g.reports)}");
            // Three stars go to any count up to star3.
            var stars = table.Single(e => e.id == level);
            Assert.Equal(stars.star3, g.Moves.Count);
            Assert.All(g.Board.pieces.Where(p => p.isRedundant), p => Assert.Equal(Piece.Status.OnBottom, p.status));
        }
    }
}
