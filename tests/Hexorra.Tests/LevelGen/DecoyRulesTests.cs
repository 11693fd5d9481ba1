using Hexorra.Levels;

namespace Hexorra.Tests.LevelGen;

/// <summary>The proof that a decoy is in no covering, and the count that must not give it away.</summary>
public sealed class DecoyRulesTests
{
    const string COLUMN_OF_SIX = "0,0 0,1 0,2 0,3 0,4 0,5";

    [Theory]
    // Two lines of three fill the column; a domino beside them cannot take part.
    [InlineData(COLUMN_OF_SIX, "0,0 0,1 0,2|0,0 0,1 0,2|0,0 0,1", 2, true)]
    // Three dominoes fill it; a line and dominoes never make six, so the line is in no covering.
    [InlineData(COLUMN_OF_SIX, "0,0 0,1|0,0 0,1|0,0 0,1|0,0 0,1 0,2", 3, true)]
    // Beside a line, a second line is no decoy: the two fill the column.
    [InlineData(COLUMN_OF_SIX, "0,0 0,1 0,2|0,0 0,1|0,0 0,1|0,0 0,1 0,2", 3, false)]
    // A slanted domino fits nowhere in a column.
    [InlineData(COLUMN_OF_SIX, "0,0 0,1 0,2|0,0 0,1 0,2|0,0 1,0", 2, true)]
    public void A_decoy_is_proved_out_of_every_covering(string board, string pieces, int decoy, bool inNone)
    {
        Assert.Equal(inNone, DecoyProof.IsInNoSolution(Cells.Of(board), Cells.Groups(pieces), decoy));
    }

    [Theory]
    [InlineData(new[] { 3, 3, 2 }, new[] { 2 }, true)]      // the only piece of two cells, and two cells are spare
    [InlineData(new[] { 3, 3, 3 }, new[] { 2 }, false)]     // any of the three could be the spare one
    [InlineData(new[] { 4, 2, 2, 4 }, new[] { 3 }, false)]
    [InlineData(new[] { 5, 4, 3, 2, 2 }, new[] { 3, 4 }, true)]  // four spare cells, and only the two decoys make four
    [InlineData(new[] { 5, 4, 3, 3, 1 }, new[] { 2, 4 }, false)] // four spare: 3 + 1 twice
    [InlineData(new[] { 5, 6, 3, 3 }, new[] { 0, 1 }, true)]     // eleven spare: only 5 + 6
    public void Counting_gives_the_decoys_away_when_no_other_set_holds_the_spare_cells(int[] sizes, int[] decoys, bool givenAway)
    {
        Assert.Equal(givenAway, DecoyProof.GivenAwayBySize(sizes, decoys));
    }
}
