using System.Numerics;
using Hexorra.Board;

namespace Hexorra.Tests.Board;

/// <summary>A tray piece takes presses over its whole outline and a margin around it, the nearest piece winning.</summary>
public sealed class TrayPressTests
{
    const string Positions = "0,0|0,1|1,0|1,1|2,0|2,1|2,2|3,0|3,1|4,0|4,1|";
    const string Pieces = "1,1-2,0-2,1-2,2-7,3|3,0-3,1-4,0-4,1-4,3|0,0-0,1-1,0-10,2|";

    // Four window pixels at the default 540 x 960 window, in world units (1280 canvas units over 960 pixels).
    const float FourPixels = 4f * 1280f / 960f / 100f;
    static readonly float HalfCell = HexGrid.WIDTH * Const.SCALED_TILE / 200f;

    static Vector3 Centre(Piece p) => p.tiles.Aggregate(Vector3.Zero, (s, t) => s + t.transform.position) / p.tiles.Count;

    /// <summary>A point just outside the piece's outline, beyond the cell farthest out in the given direction.</summary>
    static Vector3 JustOutside(Piece p, Vector3 direction, float beyond)
    {
        var cell = p.tiles.OrderByDescending(t => Vector3.Dot(t.transform.position, direction)).First().transform.position;
        return cell + direction * (HalfCell + beyond);
    }

    [Theory]
    [InlineData("left")]
    [InlineData("below")]
    [InlineData("seam")]
    public void A_press_just_off_a_piece_or_on_the_seam_between_its_cells_picks_it_up(string where)
    {
        using var g = new BoardGame(Positions, Pieces, world: 1, level: 5);
        var square = g.Piece(1);
        var point = where switch
        {
            "left" => JustOutside(g.Piece(0), -Vector3.UnitX, FourPixels),
            "below" => JustOutside(square, -Vector3.UnitY, FourPixels),
            _ => (square.tiles[0].transform.position + square.tiles[1].transform.position) / 2f,
        };
        var expected = where == "left" ? g.Piece(0) : square;
        g.host.Press(point);
        Assert.Equal(Piece.Status.Dragging, expected.status);
        Assert.All(g.Board.pieces.Where(p => p != expected), p => Assert.Equal(Piece.Status.OnBottom, p.status));
        // What was picked up this way drags and lands like any piece.
        var nudge = point + new Vector3(0.05f, 0.05f, 0f);
        g.host.DragTo(nudge); // the piece has grown to board size and rides the pointer
        g.host.DragTo(nudge + (g.Cell((int)expected.center.X, (int)expected.center.Y) - expected.tileCenter.transform.position));
        g.host.Release();
        g.Settle();
        Assert.Equal(Piece.Status.OnBoard, expected.status);
    }

    [Fact]
    public void Between_two_pieces_the_nearer_one_wins_and_far_from_all_nothing_is_taken()
    {
        using var g = new BoardGame(Positions, Pieces, world: 1, level: 5);
        var (a, b) = (g.Piece(0), g.Piece(1));
        var cellA = a.tiles.OrderBy(t => Vector3.Distance(t.transform.position, Centre(b))).First().transform.position;
        var cellB = b.tiles.OrderBy(t => Vector3.Distance(t.transform.position, cellA)).First().transform.position;
        // Between the two closest cells, a little nearer to b's.
        var nearB = Vector3.Lerp(cellA, cellB, 0.6f);
        Assert.True(g.host.engine.events.Raycast(g.host.engine.camera.WorldToScreenPoint(nearB)) is not { } hit
                    || hit.GetComponent<Tile>()?.piece == null, "the point should miss every cell");
        g.host.Press(nearB);
        Assert.Equal(Piece.Status.Dragging, b.status);
        Assert.Equal(Piece.Status.OnBottom, a.status);
        g.host.Release();
        g.Settle();

        var far = JustOutside(b, Vector3.UnitY, TrayPress.Reach); // well beyond the margin above the square
        g.host.Press(far);
        Assert.All(g.Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        g.host.Release();
    }
}
