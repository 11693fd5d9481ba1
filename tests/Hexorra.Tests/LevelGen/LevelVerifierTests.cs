
namespace Hexorra.Tests.LevelGen;

public sealed class LevelVerifierTests
{
    // Two columns of three cells and a stone on top of the left one, cut into an upright domino, a
    // domino across the top and another upright domino, laid apart in the tray.
    const string BOARD = "0,0|0,1|0,2|1,0|1,1|1,2|0,3,s|";
    const string PIECES = "0,0-0,1-5,0|0,2-1,2-8,0|1,0-1,1-11,0|";
    static readonly StarEntry stars = new(1, 3, 4, 5);

    [Fact]
    public void A_sound_level_has_no_fault()
    {
        Assert.Empty(LevelVerifier.Check(BOARD, PIECES, stars));
    }

    public static TheoryData<string, string, string, StarEntry?> Broken => new()
    {
        { "touch in the tray", BOARD, "0,0-0,1-0,0|0,2-1,2-1,0|1,0-1,1-6,0|", null },
        { "leaves the tray", BOARD, "0,0-0,1-0,6|0,2-1,2-3,0|1,0-1,1-6,0|", null },
        { "leaves 1,1 uncovered", BOARD, "0,0-0,1-0,0|0,2-1,2-3,0|1,0-6,0|", null },
        { "covers stone 0,3", BOARD, "0,0-0,1-0,0|0,2-0,3-3,0|1,0-1,1-6,0|1,2-9,0|", null },
        { "covers 0,1 2 times", BOARD, "0,0-0,1-0,0|0,1-0,2-1,2-3,0|1,0-1,1-6,0|", null },
        { "is not one group", BOARD, "0,0-1,1-0,0|0,1-0,2-1,2-3,0|1,0-6,0|", null },
        { "a solution needs fewer than the 3 pieces", BOARD, PIECES + "0,2-1,0-1,1-1,2-13,3-r|", null },
        { "do not fit 3 pieces", BOARD, PIECES, new StarEntry(1, 3, 5, 6) },
        { "only 12 colours", BOARD, PIECES + string.Concat(Enumerable.Range(0, 10).Select(i => $"0,0-0,1-{i % 9 * 2},{i / 9 * 4 + 2}-r|")), null },
        { "is a narrow end", "0,0|0,1|0,2|1,2|", "0,0-0,1-0,0|0,2-1,2-3,0|", null },
        { "not a grid position", BOARD, "0,0-x-0,0|", null },
        { "the tray leans 5.5 columns to the left", BOARD, "0,0-0,1-0,0|0,2-1,2-2,0|1,0-1,1-5,0|", null },
        // A block of four and the domino across the top fill the board too.
        { "decoy 3 can take part in a covering", BOARD, PIECES + "0,0-0,1-1,0-1,1-2,0-r|", null },
        { "3 pairs of pieces share a shape", BOARD, PIECES + "0,0-0,1-14,0-r|", null },
        // A three-cell decoy is the only piece of three cells, and three cells are spare.
        { "counting the spare cells gives the decoys away", BOARD, PIECES + "0,0-0,1-1,1-14,0-r|", null },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Reports_what_is_wrong(string fault, string board, string pieces, StarEntry? rating)
    {
        var faults = LevelVerifier.Check(board, pieces, rating);

        Assert.Contains(faults, f => f.Contains(fault));
    }
}
