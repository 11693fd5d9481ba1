
namespace Hexorra.Tests.LevelGen;

public sealed class ExactCoverSolverTests
{
    // Boards and pieces whose coverings are counted by hand. Same-shaped pieces are interchangeable,
    // so swapping them gives no new covering. Pieces only slide, and a slide by an odd number of
    // columns moves the odd-column cells of a shape by a row.
    public static TheoryData<string, string, string, int, int> HandCounted => new()
    {
        { "one domino on its own place", "0,0 0,1", "0,0 0,1", 1, 1 },
        { "two equal dominoes in a column of four", "0,0 0,1 0,2 0,3", "0,0 0,1|0,2 0,3", 1, 2 },
        { "a domino cannot fill three cells", "0,0 0,1 0,2", "0,0 0,1", 0, 0 },
        { "a single and a domino in a column of three", "0,0 0,1 0,2", "0,0|0,1 0,2", 2, 2 },
        { "three lengths in a column of six, in any order", "0,0 0,1 0,2 0,3 0,4 0,5", "0,0|0,1 0,2|0,3 0,4 0,5", 6, 3 },
        { "a decoy line may stand in for two dominoes", "0,0 0,1 0,2 0,3", "0,0 0,1|0,2 0,3|0,0 0,1 0,2 0,3", 2, 1 },
        { "a triangle: the upright domino has one place", "0,0 0,1 1,0", "0,0 0,1|0,0", 1, 2 },
        { "a zigzag row takes two rising dominoes", "0,0 1,0 2,0 3,0", "0,0 1,0|2,0 3,0", 1, 2 },
        { "a rising and a falling domino cannot share the zigzag", "0,0 1,0 2,0 3,0", "0,0 1,0|1,0 2,0", 0, 0 },
        { "pieces too small in total", "0,0 0,1 0,2 1,0", "0,0|0,1", 0, 0 },
        // The six cells around (1,1) pair up in two ways, each using one upright, one rising and one falling domino.
        { "a ring by one domino of each slant", "1,0 1,2 0,1 2,1 0,2 2,2", "0,0 0,1|0,0 1,0|0,1 1,0", 2, 3 },
        { "a ring has only two upright pairs", "1,0 1,2 0,1 2,1 0,2 2,2", "0,0 0,1|0,0 0,1|0,0 0,1", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(HandCounted))]
    public void Counts_the_coverings_of_small_boards(string name, string board, string pieces, int expected, int minPieces)
    {
        var solver = new ExactCoverSolver(Cells.Of(board), Cells.Groups(pieces));

        var result = solver.Count(1000);

        Assert.True(expected == result.Count, name);
        Assert.False(result.Capped, name);
        Assert.Equal(minPieces, result.MinPieces);
        Assert.Equal(expected, solver.Solutions(1000).Select(ExactCoverSolver.SolutionKey).Distinct().Count());
    }

    [Fact]
    public void Stops_at_the_cap_and_says_so()
    {
        var solver = new ExactCoverSolver(Cells.Of("0,0 0,1 0,2 0,3 0,4 0,5"), Cells.Groups("0,0|0,1 0,2|0,3 0,4 0,5"));

        var result = solver.Count(4);

        Assert.Equal(4, result.Count);
        Assert.True(result.Capped);
    }

    [Fact]
    public void Finds_a_shorter_covering_through_a_decoy_only_when_there_is_one()
    {
        var column = Cells.Of("0,0 0,1 0,2 0,3");
        var withLine = new ExactCoverSolver(column, Cells.Groups("0,0 0,1|0,2 0,3|0,0 0,1 0,2 0,3"));
        var withSingle = new ExactCoverSolver(column, Cells.Groups("0,0 0,1|0,2 0,3|0,0"));

        Assert.True(withLine.HasSolutionWithAtMost(1));
        Assert.False(withSingle.HasSolutionWithAtMost(1));
        Assert.True(withSingle.HasSolutionWithAtMost(2));
    }

    [Fact]
    public void Lists_each_covering_with_the_cells_of_its_pieces()
    {
        var solver = new ExactCoverSolver(Cells.Of("0,0 0,1 0,2"), Cells.Groups("0,0|0,1 0,2"));

        var keys = solver.Solutions(10).Select(ExactCoverSolver.SolutionKey).OrderBy(k => k, StringComparer.Ordinal).ToList();

        Assert.Equal(new[] { "0,0 / 0,1 0,2", "0,0 0,1 / 0,2" }, keys);
    }

    [Fact]
    public void Counts_give_away_first_moves()
    {
        // The upright domino fits only one place, and (1,0) can only take the single.
        var triangle = new ExactCoverSolver(Cells.Of("0,0 0,1 1,0"), Cells.Groups("0,0 0,1|0,0"));
        // In a column of three every cell has two ways to be covered and both shapes two places.
        var column = new ExactCoverSolver(Cells.Of("0,0 0,1 0,2"), Cells.Groups("0,0|0,1 0,2"));

        Assert.Equal(2, triangle.ForcedMoves());
        Assert.Equal(0, column.ForcedMoves());
    }
}
