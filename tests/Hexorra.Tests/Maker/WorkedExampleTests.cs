using System.Numerics;
using Hexorra.Board;

namespace Hexorra.Tests.Maker;

/// <summary>The author's whole cut of a four-cell board, by clicks on cells and tools and drags in the tray grid.</summary>
public sealed class WorkedExampleTests
{
    const string Board = "0,0|0,1|1,0|1,1|";

    [Fact]
    public void Cutting_a_four_cell_board_gives_the_texts_step_by_step()
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, ""));

        desk.Tool("BoardTextButton");
        Assert.Equal(Board, desk.Maker.gameLevel.positions);
        Assert.Equal(Board, desk.Info[^1]);

        desk.ClickCell(0, 0);
        desk.ClickCell(0, 1);
        desk.Tool("CutPieceButton");
        Assert.Equal("0,0-0,1-0,0|", desk.Info[^1]);
        Assert.Equal("", desk.Maker.gameLevel.pieces); // two of four cells cut: the level keeps its pieces text
        Assert.Empty(desk.Board.pieces);
        Assert.Equal("Pieces: 0,0-0,1-0,0|", desk.Shown("PiecesText"));

        desk.ClickCell(1, 1);
        desk.Tool("DecoyButton");
        Assert.Equal("1,1-0,0-r|", desk.Info[^1]);
        desk.ClickCell(1, 1); // freed again, so the next cut does not take it twice

        desk.ClickCell(1, 0);
        desk.ClickCell(1, 1);
        desk.Tool("CutPieceButton");
        Assert.Equal("0,0-0,1-0,0|1,0-1,1-0,0|1,1-0,0-r|", desk.Maker.gameLevel.pieces);
        Assert.Equal(desk.Maker.gameLevel.pieces, desk.Info[^1]);
        Assert.Equal(3, desk.Board.pieces.Count);
        Assert.All(desk.Board.pieces, p => Assert.Equal(new Vector2(0, 0), p.boardPositions[0]));
        Assert.Equal(new[] { false, false, true }, desk.Board.pieces.Select(p => p.isRedundant));

        desk.Tool("TrayGridButton");
        Assert.Equal(17 * 7, desk.Board.bottomSlots.Count);
        // All three lie on tray place (0,0); the one made last lies on top, so it is picked up first.
        desk.DragToTray(desk.Piece(2), 8, 0);
        desk.DragToTray(desk.Piece(1), 5, 0);
        desk.DragToTray(desk.Piece(0), 2, 0);
        desk.Tool("AdjustButton");
        Assert.Equal("0,0-0,1-2,0|1,0-1,1-5,0|1,1-8,0-r|", desk.Maker.gameLevel.pieces);
        Assert.Equal(desk.Maker.gameLevel.pieces, desk.Info[^1]);
        Assert.Equal("Pieces: 0,0-0,1-2,0|1,0-1,1-5,0|1,1-8,0-r|", desk.Shown("PiecesText"));
        Assert.Equal("Board: " + Board, desk.Shown("PositionsText"));

        desk.Tool("CheckButton");
        Assert.Contains("1 solution, star3 2", desk.Status);
        Assert.Contains("Tray: every piece fits apart", desk.Status);
    }

    [Fact]
    public void A_cell_selected_and_clicked_again_is_not_taken_by_the_next_cut()
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, ""));
        desk.ClickCell(0, 0);
        desk.ClickCell(0, 1);
        desk.ClickCell(0, 1);
        Assert.True(desk.Cell(0, 1).isActive);
        Assert.False(desk.Cell(0, 0).isActive);
        desk.Tool("CutPieceButton");
        Assert.Equal("0,0-0,0|", desk.Info[^1]);

        // A cut with nothing newly selected writes nothing.
        int lines = desk.Info.Count;
        desk.Tool("CutPieceButton");
        desk.Tool("DecoyButton");
        Assert.Equal(lines, desk.Info.Count);
    }

    [Fact]
    public void A_click_hides_a_board_cell_and_its_label_and_a_second_brings_them_back()
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, ""));
        var cell = desk.Cell(1, 0);
        var label = cell.text!.GetComponent<Hexorra.Platform.Text>()!;
        Assert.Equal("1,0", label.text);
        desk.ClickCell(1, 0);
        Assert.False(cell.isActive);
        Assert.Equal(0f, cell.Image!.color.a);
        Assert.Equal(0f, label.color.a);
        desk.ClickCell(1, 0);
        Assert.True(cell.isActive);
        Assert.Equal(1f, cell.Image!.color.a);
        Assert.Equal(1f, label.color.a);
    }
}
