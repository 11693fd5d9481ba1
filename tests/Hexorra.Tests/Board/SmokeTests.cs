/*
 * Plays a two-piece level from loading to completion, checking the counts, both landings and the
 * exact order of reports.
 */
namespace Hexorra.Tests.Board;

public sealed class SmokeTests
{
    [Fact]
    public void Level_loads()
    {
        using var g = new BoardGame("0,0|0,1|1,0|", "0,0-0,1-2,2|1,0-5,2|");
        Assert.Equal(3, g.Board.slots.Count);
        Assert.Equal(2, g.Board.pieces.Count);
        g.Drop(g.Piece(0), 0, 0);
        Assert.Equal(Hexorra.Board.Piece.Status.OnBoard, g.Piece(0).status);
        g.Drop(g.Piece(1), 1, 0);
        // The order counts: the last landing reports completion before its move.
        Assert.Equal(new[] { "sound Select", "sound OnBoard", "move", "sound Select", "sound OnBoard", "complete 3", "move" }, g.reports);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
    }
}
