/*
 * Follows a piece from press to landing: the lift, the markers that preview a fit, and the end on
 * the board or back in the tray. All tests but the one about equally near cells share the small
 * level in Positions and Pieces. They work through BoardGame, where Carry presses and drags while
 * holding, Release ends the drag, and Settle gives the flight time to end; status, markers and
 * reports are read between these steps. Reports pile up from the start, so a test that compares
 * them exactly after a preparatory drop clears them first.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Play;

namespace Hexorra.Tests.Board;

public sealed class DraggingTests
{
    // Even columns 0, 2, 4 have rows 0 and 1; odd columns 1 and 3 have row 0 with a stone above.
    const string Positions = "0,0|1,0|2,0|3,0|4,0|0,1|2,1|4,1|1,1,s|3,1,s|";
    // 0: a single cell; 1: a vertical pair; 2: a single cell used to cover a cell first.
    const string Pieces = "0,0-1,3|2,0-2,1-5,3|4,0-9,3|";

    /// <summary>
    /// The offsets 0.39 and 0.41 bracket the reach within which a cell attracts the piece. A target
    /// may carry ";cover col,row", which puts piece 2 on that cell beforehand. Piece 1 needs the
    /// cell above its target as well: from 1,0 that is the stone at 1,1, and from 0,1 it is 0,2,
    /// which the board lacks.
    /// </summary>
    public static TheoryData<string, int, string, float, float, string> Snaps => new()
    {
        // case, piece, target cell, offset of the reference cell from it (world units), where it ends
        { "inside the radius", 0, "2,0", 0f, -0.39f, "2,0" },
        { "at the edge of the radius", 0, "2,0", 0f, -0.41f, "tray" },
        { "the whole shape fits", 1, "4,0", 0.1f, 0.1f, "4,0" },
        { "second cell on a stone", 1, "1,0", 0f, 0f, "tray" },
        { "second cell off the board", 1, "0,1", 0f, 0f, "tray" },
        { "second cell covered", 1, "4,0;cover 4,1", 0f, 0f, "tray" },
        { "over a covered cell", 0, "4,1;cover 4,1", 0f, 0f, "tray" },
        { "far from the board", 0, "2,0", -3f, 3f, "tray" },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void A_piece_snaps_to_the_nearest_free_cell_only_where_it_fits_completely(
        string name, int index, string target, float dx, float dy, string expected)
    {
        using var g = new BoardGame(Positions, Pieces);
        var parts = target.Split(';');
        if (parts.Length > 1)
        {
            var c = UtilsGame.ConvertToVector2(parts[1]["cover ".Length..]);
            g.Drop(g.Piece(2), (int)c.X, (int)c.Y);
        }
        var cell = UtilsGame.ConvertToVector2(parts[0]);
        var piece = g.Piece(index);
        // Drops the sounds and the move of the covering piece, so that the lists compared below
        // hold this drag alone.
        g.reports.Clear();

        g.Carry(piece, g.Cell((int)cell.X, (int)cell.Y) + new Vector3(dx, dy, 0));
        bool fits = expected != "tray";
        // Markers show while the piece is still held, one for each cell of the shape or none at
        // all; a partial fit shows nothing.
        var markers = g.ActiveMarkers();
        Assert.Equal(fits ? piece.tiles.Count : 0, markers.Count);
        if (fits)
            Assert.All(piece.matches.Zip(markers), m => BoardGame.Near(m.First.transform.position, m.Second.transform.position));
        g.host.Release();
        // The markers go at the release itself, before the flight has had time to end.
        Assert.Empty(g.ActiveMarkers());
        g.Settle();

        if (fits)
        {
            Assert.True(Piece.Status.OnBoard == piece.status, name);
            Assert.Equal(UtilsGame.ConvertToVector2(expected), piece.boardPositions[0]);
            // In each fitting case the expected cell is also the target, so the target's position
            // serves here, and the 0.1 offset of one case must be gone after landing.
            BoardGame.Near(g.Cell((int)cell.X, (int)cell.Y), piece.transform.position);
            Assert.All(piece.boardPositions, p => Assert.True(g.Board.slots[p].hasCover));
            Assert.Equal(piece.boardPositions, piece.tiles.Select(t => t.boardPosition));
            Assert.Equal(new[] { "sound Select", "sound OnBoard", "move" }, g.reports);
        }
        else
        {
            Assert.True(Piece.Status.OnBottom == piece.status, name);
            Assert.Same(MonoUtils.instance.piecesBottomTransform, piece.transform.Parent);
            BoardGame.Near(g.Board.GetBotPosition(piece.bottomPosition), piece.transform.position);
            Assert.Equal(new[] { "sound Select", "sound OnBottom" }, g.reports);
        }
    }

    [Theory]
    [InlineData("0,0|2,0|", "0,0")]
    [InlineData("2,0|0,0|", "2,0")]
    public void Of_two_equally_near_cells_the_one_listed_first_wins(string positions, string expected)
    {
        // Cells (0,0) and (2,0) share a row and lie mirrored about the board's middle, x = 0, exactly where
        // the piece waits in tray column 8. Drawn at half size they are both within reach of that line.
        using var g = new BoardGame(positions, "0,0-8,3|", beforeStart: h => h.FindNode("Game")!.transform.localScale = new Vector3(0.005f, 0.005f, 1f));
        // Cells 0,0 and 2,0 lie 126 grid units apart (x 42 and 168). By the root's scale of 0.005
        // that is 0.63, so each is 0.315 from the middle and within reach; at 0.01 each would be
        // 0.63 away and neither would attract. The checks for exact equality make sure it is a
        // true tie, which only the listing order can settle.
        var piece = g.Piece(0);
        Assert.Equal(0f, piece.transform.position.X);
        Assert.Equal(-g.Cell(0, 0).X, g.Cell(2, 0).X);
        g.Drop(piece, new Vector3(0f, g.Cell(0, 0).Y, 0f));
        Assert.Equal(UtilsGame.ConvertToVector2(expected), piece.boardPositions[0]);
    }

    [Fact]
    public void A_held_piece_grows_to_board_size_rises_above_the_finger_and_follows_it()
    {
        using var g = new BoardGame(Positions, Pieces);
        var piece = g.Piece(1);
        var press = piece.tileCenter.transform.position;
        // Has to be measured before the press, because the held piece grows and its cells move
        // apart.
        float lowest = piece.tiles.Min(t => t.transform.position.Y); // at tray size
        g.host.Press(press);
        Assert.Same(MonoUtils.instance.dragRegion, piece.transform.Parent);
        Assert.False(piece.shadows.ActiveSelf);
        // The lift brings the lowest cell, measured at tray size, to 1.3 above the pressed point.
        // Here the reference cell 2,0 is itself the lowest, so the lift comes to 1.3.
        Assert.Equal(press.Y + 1.3f - lowest, piece.upDelta.Y, 3);
        g.host.StepFor(0.1f);
        Assert.Equal(1f, piece.transform.localScale.X, 4);
        BoardGame.Near(piece.beginPosition + piece.upDelta, piece.transform.position);
        // The pointer moves by 1 and 0.5, and the piece must move by just as much: the lift stays
        // constant during the drag.
        g.host.DragTo(press + new Vector3(1f, 0.5f, 0));
        BoardGame.Near(piece.beginPosition + piece.upDelta + new Vector3(1f, 0.5f, 0), piece.transform.position);
        g.host.Release();
        g.Settle();
    }

    [Fact]
    public void Taps_lift_a_piece_and_send_it_home_without_a_move()
    {
        using var g = new BoardGame(Positions, Pieces);
        var piece = g.Piece(1);
        g.host.Click(piece.tileCenter.transform.position); // a tap in the tray
        g.Settle();
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Equal(new[] { "sound Select", "sound OnBottom" }, g.reports);

        // This landing is the one move the store holds at the end; the two taps add none.
        g.Drop(piece, 4, 0);
        g.reports.Clear();
        g.host.Press(piece.tileCenter.transform.position); // a tap on the board frees the cells at the press
        Assert.False(g.Board.slots[new Vector2(4, 0)].hasCover);
        Assert.False(g.Board.slots[new Vector2(4, 1)].hasCover);
        g.host.Release();
        g.Settle();
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Equal(new[] { "sound Select", "sound OnBottom" }, g.reports);
        Assert.Equal(1, UtilsGame.GetNumMoves(g.world, g.level));
    }

    [Fact]
    public void Every_landing_is_a_move_also_onto_the_same_place_again()
    {
        using var g = new BoardGame(Positions, Pieces);
        var piece = g.Piece(1);
        g.Drop(piece, 4, 0);
        g.Drop(piece, 2, 0);
        Assert.False(g.Board.slots[new Vector2(4, 0)].hasCover);
        g.Drop(piece, 2, 0);
        // Three landings, three moves: 4,0, then 2,0, then 2,0 once more. Putting a piece back
        // where it lay is not exempt.
        Assert.Equal(3, g.Moves.Count);
        Assert.Equal(3, UtilsGame.GetNumMoves(g.world, g.level));
        // The positions are replaced at each landing, not appended: two entries remain after three
        // drops.
        Assert.Equal(new[] { new Vector2(2, 0), new Vector2(2, 1) }, piece.boardPositions);
    }

    [Fact]
    public void Markers_are_reused_while_a_piece_is_carried_around()
    {
        using var g = new BoardGame(Positions, Pieces);
        var piece = g.Piece(1);
        g.Carry(piece, g.Cell(4, 0));
        for (int i = 0; i < 5; i++)
        {
            g.host.DragTo(g.Cell(0, 0) - piece.upDelta, frames: 4);
            Assert.Equal(2, g.ActiveMarkers().Count);
            // The offset of 0.1 stays within reach of 4,0, so the piece fits at both ends of every
            // round.
            g.host.DragTo(g.Cell(4, 0) - piece.upDelta + new Vector3(0.1f, 0f, 0f), frames: 4);
        }
        Assert.Equal(2, g.ActiveMarkers().Count);
        // ChildCount takes in inactive nodes too, so a marker made anew on each visit would show
        // up here.
        Assert.Equal(2, MonoUtils.instance.highlightsTransform.ChildCount); // the same two, again and again
        g.host.Release();
        Assert.Empty(g.ActiveMarkers());
    }

    [Fact]
    public void A_flying_piece_ignores_presses()
    {
        using var g = new BoardGame(Positions, Pieces);
        var piece = g.Piece(0);
        // This point is far from the board, so the release starts a flight home.
        g.Carry(piece, new Vector3(-3f, 5f, 0f));
        g.host.Release();
        Assert.Equal(Piece.Status.OnTween, piece.status);
        g.host.Press(piece.tileCenter.transform.position);
        Assert.Equal(Piece.Status.OnTween, piece.status);
        g.host.Release();
        g.Settle();
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        // A single Select shows that the press in mid-flight started no second drag.
        Assert.Equal(new[] { "sound Select", "sound OnBottom" }, g.reports);
    }
}
