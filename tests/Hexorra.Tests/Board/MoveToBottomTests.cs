/*
 * Checks Piece.MoveToBottom, which sends a piece lying on the board back to its tray place and
 * does nothing to a piece in any other state. The tests bring a piece into a state with Drop,
 * Carry or Release, call the method, and use Settle to let a flight finish before looking at where
 * the piece rests.
 */
using System.Numerics;
using Hexorra.Board;

namespace Hexorra.Tests.Board;

public sealed class MoveToBottomTests
{
    const string Positions = "0,0|0,1|1,0|1,1|2,0|";
    const string Pieces = "0,0-0,1-3,3|1,0-1,1-8,3|2,0-12,3|";

    [Fact]
    public void A_piece_on_the_board_flies_home_and_rests_in_its_tray_place()
    {
        using var g = new BoardGame(Positions, Pieces);
        var piece = g.Piece(1);
        g.Drop(piece, 1, 0);
        Assert.Equal(Piece.Status.OnBoard, piece.status);
        // Dropping the piece made reports of its own; they are cleared so that the final check
        // sees only what the way home adds.
        g.reports.Clear();

        piece.MoveToBottom();
        Assert.Equal(Piece.Status.OnTween, piece.status);
        Assert.False(g.Board.slots[new Vector2(1, 0)].hasCover); // freed at once
        Assert.False(g.Board.slots[new Vector2(1, 1)].hasCover);
        g.Settle();

        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Same(MonoUtils.instance.piecesBottomTransform, piece.transform.Parent);
        Assert.Equal(Const.SCALED_TILE, piece.transform.localScale.X, 4);
        BoardGame.Near(HexGrid.LocalPosition(8, 3) * Const.SCALED_TILE, piece.transform.localPosition);
        Assert.True(piece.shadows.ActiveSelf);
        Assert.All(piece.tiles, t => Assert.Equal(1f, t.Image!.color.a));
        Assert.Empty(g.reports); // no sound, no move
    }

    [Theory]
    [InlineData("tray")]
    [InlineData("held")]
    [InlineData("flying")]
    public void Pieces_not_lying_on_the_board_ignore_it(string state)
    {
        using var g = new BoardGame(Positions, Pieces);
        var piece = g.Piece(0);
        if (state == "held") g.Carry(piece, g.Cell(0, 0));
        if (state == "flying") { g.Carry(piece, new Vector3(-3f, 5f, 0f)); g.host.Release(); } // far from the board: flies home
        // State is noted right before the call and compared right after it, with no time step
        // between, so a piece in flight cannot have moved by itself.
        var status = piece.status;
        var parent = piece.transform.Parent;
        var position = piece.transform.position;

        piece.MoveToBottom();

        Assert.Equal(status, piece.status);
        Assert.Same(parent, piece.transform.Parent);
        Assert.Equal(position, piece.transform.position);
        if (state == "flying")
        {
            g.Settle();
            Assert.Equal(Piece.Status.OnBottom, piece.status); // the flight it was on goes on
        }
    }
}
