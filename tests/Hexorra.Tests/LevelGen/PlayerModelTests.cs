using Hexorra.Levels;

namespace Hexorra.Tests.LevelGen;

/// <summary>
/// The player model on columns of cells small enough to play by hand. In a column the bottom cell is the
/// most constrained, so the player starts there and tries the shapes in the order given.
/// </summary>
public sealed class PlayerModelTests
{
    const string COLUMN_OF_FOUR = "0,0 0,1 0,2 0,3";
    const string COLUMN_OF_SIX = "0,0 0,1 0,2 0,3 0,4 0,5";

    [Theory]
    // Two dominoes (one shape) fill four cells with no choice at all: a placement per piece.
    [InlineData(COLUMN_OF_FOUR, "0,0 0,1|0,0 0,1", new[] { 0 }, 2)]
    // Listed from the middle, the column is still played from an end (one placement fits there), never
    // from the first cell listed, where a domino in the middle would cut off both ends.
    [InlineData("0,1 0,2 0,3 0,0", "0,0 0,1|0,0 0,1", new[] { 0 }, 2)]
    // A line of three tried first covers the bottom and leaves one cell nothing fits: it is taken back,
    // then the two dominoes go down: three placements. Dominoes first: two.
    [InlineData(COLUMN_OF_FOUR, "0,0 0,1|0,0 0,1|0,0 0,1 0,2", new[] { 1, 0 }, 3)]
    [InlineData(COLUMN_OF_FOUR, "0,0 0,1|0,0 0,1|0,0 0,1 0,2", new[] { 0, 1 }, 2)]
    // Two lines of three and a domino decoy: the domino at the bottom leaves four cells that look open
    // (each has a placement) but cannot be filled; the player finds out only by trying: domino, line, and
    // the dead end shows; back to a line at the bottom; above it the domino is tried first again and
    // leaves the top cell bare; then the other line: five placements.
    [InlineData(COLUMN_OF_SIX, "0,0 0,1|0,0 0,1 0,2|0,0 0,1 0,2", new[] { 0, 1 }, 5)]
    [InlineData(COLUMN_OF_SIX, "0,0 0,1|0,0 0,1 0,2|0,0 0,1 0,2", new[] { 1, 0 }, 2)]
    public void Effort_counts_every_placement_tried_until_the_board_is_full(string board, string pieces, int[] order, int effort)
    {
        var model = new PlayerModel(Cells.Of(board), Cells.Groups(pieces));

        Assert.Equal(effort, model.Play(order, PlayerModel.EFFORT_CAP));
    }

    [Fact]
    public void A_play_stops_at_the_cap()
    {
        var model = new PlayerModel(Cells.Of(COLUMN_OF_SIX), Cells.Groups("0,0 0,1|0,0 0,1 0,2|0,0 0,1 0,2"));

        Assert.Equal(3, model.Play(new[] { 0, 1 }, 3));
    }

    [Theory]
    // On the column of four the bottom cell takes a domino or the line; the line leaves a cell nothing
    // can cover, so only the domino looks sensible, and it is right.
    [InlineData(COLUMN_OF_FOUR, "0,0 0,1|0,0 0,1|0,0 0,1 0,2", 1, 1)]
    // On the column of six both first moves look sensible, but only the line is right.
    [InlineData(COLUMN_OF_SIX, "0,0 0,1|0,0 0,1 0,2|0,0 0,1 0,2", 2, 1)]
    public void Sensible_first_moves_and_the_right_ones(string board, string pieces, int sensible, int right)
    {
        var model = new PlayerModel(Cells.Of(board), Cells.Groups(pieces));

        Assert.Equal((sensible, right), model.FirstMoves());
    }

    [Fact]
    public void A_level_is_measured_by_the_median_over_its_orderings()
    {
        var model = new PlayerModel(Cells.Of(COLUMN_OF_SIX), Cells.Groups("0,0 0,1|0,0 0,1 0,2|0,0 0,1 0,2"));
        var efforts = Enumerable.Range(0, PlayerModel.ORDERINGS).Select(k => model.Play(model.Ordering(k), PlayerModel.EFFORT_CAP)).Order().ToList();

        var measure = model.Measure();

        // Both orders of the two shapes occur among the orderings, so the median is a real choice between 2 and 5.
        Assert.Contains(2, efforts);
        Assert.Contains(5, efforts);
        Assert.Equal(efforts[PlayerModel.ORDERINGS / 2], measure.Effort);
        Assert.Equal((2, 1), (measure.SensibleFirstMoves, measure.RightFirstMoves));
    }
}
