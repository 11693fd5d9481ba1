using Hexorra.Board;
using Hexorra.Maker;

namespace Hexorra.Tests.Maker;

/// <summary>What the solver's check tells the author about a level's two texts.</summary>
public sealed class MakerCheckTests
{
    const string Board = "0,0|0,1|1,0|1,1|";

    [Theory]
    // Two pairs cover the board one way; the decoy pair adds no new covering (pieces of one shape are interchangeable).
    [InlineData(Board, "0,0-0,1-2,0|1,0-1,1-5,0|0,0-0,1-8,0-r|", true, 1, 2, 0)]
    // A single four-cell piece finishes what two pairs also finish: three stars for one move.
    [InlineData(Board, "0,0-0,1-2,0|1,0-1,1-5,0|0,0-0,1-1,0-1,1-9,2-r|", true, 2, 1, 0)]
    // The listed pieces leave (1,1) uncovered and nothing else can cover it.
    [InlineData(Board, "0,0-0,1-2,0|1,0-5,0|", false, 0, 0, 0)]
    // Both pieces wait on the same tray place.
    [InlineData(Board, "0,0-0,1-2,0|1,0-1,1-2,0|", true, 1, 2, 1)]
    // A piece that leaves the tray grid at its right edge.
    [InlineData(Board, "0,0-0,1-2,0|1,0-1,1-16,6|", true, 1, 2, 1)]
    public void The_check_counts_solutions_the_fewest_pieces_and_the_tray(string positions, string pieces, bool covers,
                                                                          int solutions, int fewest, int trayFaults)
    {
        var check = MakerCheck.Of(new GameLevel { positions = positions, pieces = pieces });
        Assert.Equal(covers, check.Covers);
        Assert.Equal(solutions, check.Solutions);
        Assert.Equal(fewest, check.FewestPieces);
        Assert.Equal(trayFaults, check.TrayFaults.Count);
        Assert.Equal(covers && solutions > 0, check.Playable);
    }

    [Fact]
    public void A_level_without_pieces_is_not_checked_but_told_what_to_do()
    {
        var check = MakerCheck.Of(new GameLevel { positions = Board, pieces = "" });
        Assert.False(check.Playable);
        Assert.Equal("Nothing to check yet: cut the board into pieces first", check.Summary());
    }
}
