using System.Numerics;

namespace Hexorra.Tests.LevelGen;

/// <summary>Pieces laid in the tray, given by the tray cells they cover.</summary>
public sealed class TrayRowsTests
{
    static IReadOnlyList<IReadOnlyList<Vector2>> Placed(string text) => Cells.Groups(text);

    [Theory]
    // Two pieces side by side, a third below them: two rows.
    [InlineData("0,4 0,5|3,4 3,5|1,0 2,0", 2)]
    // Side by side at different heights but overlapping: still one row.
    [InlineData("0,4 0,5|2,3 2,4", 1)]
    // A piece over the end of another, reaching down into its height: jumbled.
    [InlineData("0,0 1,0 2,0|2,1 3,1", 0)]
    // A row, and above it two pieces that share a height, apart from each other: two rows.
    [InlineData("0,0 1,0 2,0 3,0 4,0|2,2 2,3|5,1 5,2", 2)]
    public void A_tray_reads_as_rows_when_no_piece_reaches_over_another_of_its_row(string placed, int rows)
    {
        var found = TrayRows.Rows(Placed(placed));

        Assert.Equal(rows, found?.Count ?? 0);
    }
}
