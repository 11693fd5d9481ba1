/*
 * Checks the pure rules beneath the board: where a hexagon cell lies, how a shape moves across
 * columns of different parity, and how positions and level texts are read. Apart from the parsers'
 * fault list, inputs go straight in and results come straight out, with no scene or engine set up.
 * Expected shapes are written as cell lists, which Parse turns into vectors.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Play;

namespace Hexorra.Tests.Board;

public sealed class GridTests
{
    /// <summary>
    /// The rows follow x = 42 + 63 * col and y = 36.372 + 72.744 * row, plus 36.372 in odd columns.
    /// In C# -1 % 2 is -1, so a parity test against 1 would miss column -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 42f, 36.372f)]
    [InlineData(1, 0, 105f, 72.744f)]
    [InlineData(2, 0, 168f, 36.372f)]
    [InlineData(1, 3, 105f, 290.976f)]
    [InlineData(-1, 0, -21f, 72.744f)] // -1 counts as odd
    public void Cells_lay_out_with_odd_columns_half_a_cell_higher(int col, int row, float x, float y)
    {
        var p = HexGrid.LocalPosition(col, row);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
        Assert.Equal(0f, p.Z);
    }

    /// <summary>
    /// -0.5 tells truncation from flooring: it gives column 0, where flooring would give -1.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 1.9f, 2, 1)]
    [InlineData(-0.5f, 3.99f, 0, 3)]
    public void The_grid_position_overload_truncates_toward_zero(float x, float y, int col, int row) =>
        Assert.Equal(HexGrid.LocalPosition(col, row), HexGrid.LocalPosition(new Vector2(x, y)));

    /// <summary>
    /// First case: offset 1,0 from target 1,0 gives 2,0, and the odd shift onto an odd column
    /// raises it to 2,1. Rows may turn negative, as in 1,-1; no bounds apply here.
    /// </summary>
    public static TheoryData<string, string, string> Translations => new()
    {
        // shape (cells, first is the reference), target, expected cells
        { "2,1 3,1", "1,0", "1,0 2,1" },       // odd shift onto an odd column: odd offsets go up a row
        { "2,1 3,1", "4,0", "4,0 5,0" },       // even shift: rows kept
        { "2,1 1,1", "1,0", "1,0 0,1" },       // cells left of the reference move like those on the right
        { "3,1 2,1 4,2", "2,0", "2,0 1,-1 3,0" }, // odd shift onto an even column: odd offsets go down a row
        { "0,0 3,0 2,0 1,0", "1,0", "1,0 4,1 3,0 2,1" }, // offsets 3 and 1 are odd; the even ones stay
        { "5,5", "0,0", "0,0" },               // a single cell lands exactly on its target
    };

    [Theory]
    [MemberData(nameof(Translations))]
    public void Shapes_translate_by_column_parity(string shape, string target, string expected)
    {
        var cells = Parse(shape);
        var offsets = cells.Select(c => c - cells[0]).ToList();
        // The original column goes along because offsets alone no longer tell the reference cell's
        // parity.
        var moved = HexGrid.Translate(offsets, (int)cells[0].X, UtilsGame.ConvertToVector2(target));
        Assert.Equal(Parse(expected), moved);
    }

    [Theory]
    [InlineData(3f, 12f, "3,12")]
    [InlineData(0f, 0f, "0,0")]
    [InlineData(16f, 6f, "16,6")]
    public void Grid_positions_have_a_plain_text_form(float x, float y, string text)
    {
        Assert.Equal(text, UtilsGame.ConvertToString(new Vector2(x, y)));
        Assert.Equal(new Vector2(x, y), UtilsGame.ConvertToVector2(text));
    }

    [Theory]
    [InlineData("3,12,7", true, 3f, 12f)]
    [InlineData("3", false, 0f, 0f)]
    [InlineData("3,x", false, 0f, 0f)]
    [InlineData("3.5,1", false, 0f, 0f)]
    [InlineData("", false, 0f, 0f)]
    public void Reading_a_position_ignores_extra_fields_and_refuses_non_integers(string text, bool ok, float x, float y)
    {
        Assert.Equal(ok, UtilsGame.TryConvertToVector2(text, out var p));
        if (ok) Assert.Equal(new Vector2(x, y), p);
        else Assert.Throws<FormatException>(() => UtilsGame.ConvertToVector2(text));
    }

    [Fact]
    public void Level_texts_read_by_their_grammar()
    {
        var faults = new List<LevelFault>();
        var board = LevelText.ParseBoard("0,0|1,0|1,1,s|2,0|", faults);
        Assert.Equal(new[] { false, false, true, false }, board.Select(c => c.IsStone));
        Assert.Equal(new Vector2(1, 1), board[2].Position);

        // Empty entries between bars are skipped without a fault. The last position of an entry is
        // the tray place, and a closing r marks a decoy.
        var pieces = LevelText.ParsePieces("|2,1-3,1-3,2-1,0||0,0-0,1-4,0-r|", faults);
        Assert.Empty(faults);
        Assert.Equal(Parse("2,1 3,1 3,2"), pieces[0].Cells);
        Assert.Equal(new Vector2(1, 0), pieces[0].TrayPosition);
        Assert.False(pieces[0].IsRedundant);
        Assert.True(pieces[1].IsRedundant);
        Assert.Equal(new Vector2(4, 0), pieces[1].TrayPosition);
    }

    [Theory]
    [InlineData("0,0-1,0-R")]
    [InlineData("0,0-1,0-r ")]
    public void Only_a_plain_r_marks_a_decoy_anything_else_is_a_bad_tray_place(string entry)
    {
        // The bad last field costs the whole entry: no piece comes out, and one fault is noted.
        var faults = new List<LevelFault>();
        Assert.Empty(LevelText.ParsePieces(entry, faults));
        Assert.Single(faults);
    }

    static List<Vector2> Parse(string cells) => cells.Split(' ').Select(UtilsGame.ConvertToVector2).ToList();
}
