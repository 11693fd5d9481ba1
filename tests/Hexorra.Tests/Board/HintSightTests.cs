using Hexorra.Platform;

namespace Hexorra.Tests.Board;

/// <summary>A hint copy is seen whole, and a piece lying on its place points itself out.</summary>
public sealed class HintSightTests
{
    // World 1, level 5: a four-cell piece, a square of four and a three-cell corner.
    const string Positions = "0,0|0,1|1,0|1,1|2,0|2,1|2,2|3,0|3,1|4,0|4,1|";
    const string Pieces = "1,1-2,0-2,1-2,2-7,3|3,0-3,1-4,0-4,1-4,3|0,0-0,1-1,0-10,2|";

    [Fact]
    public void A_copy_draws_above_a_piece_set_down_on_its_place_and_that_piece_shakes()
    {
        using var g = new BoardGame(Positions, Pieces, world: 1, level: 5);
        var corner = g.Piece(2);
        g.Drop(corner, 2, 0); // two columns right of its place, over two cells of the four-cell piece's place
        Assert.Equal(Hexorra.Board.Piece.Status.OnBoard, corner.status);
        var rest = corner.transform.position;

        g.host.Click(g.host.FindNode("HintButton")!); // the misplaced corner is helped first
        g.host.StepFor(1f);
        g.host.Click(g.host.FindNode("HintButton")!); // then the four-cell piece, whose place the corner covers
        Assert.Equal(2, g.Board.hintPieces.Count);

        // The corner wiggles once the copy has dropped, and ends exactly where it lay.
        float widest = 0f;
        for (int i = 0; i < 40; i++)
        {
            g.host.Step();
            widest = MathF.Max(widest, MathF.Abs(corner.transform.position.X - rest.X));
        }
        Assert.True(widest > 0.03f, $"the corner moved at most {widest}");
        Assert.Equal(rest, corner.transform.position);

        var items = new List<DrawItem>();
        g.host.engine.BuildDrawList(items);
        var copyCells = g.Board.hintPieces[1].tiles.Select(t => t.Image!).ToHashSet();
        var cornerCells = corner.tiles.Select(t => t.Image!).ToHashSet();
        int lowestCopy = items.FindIndex(d => d.graphic is Image im && copyCells.Contains(im));
        int highestCorner = items.FindLastIndex(d => d.graphic is Image im && cornerCells.Contains(im));
        Assert.True(lowestCopy >= 0 && highestCorner >= 0);
        Assert.True(lowestCopy > highestCorner, "the copy's cells draw under the piece that covers its place");
        Assert.Equal(4, items.Count(d => d.graphic is Image im && copyCells.Contains(im)));
    }

    [Fact]
    public void A_drop_that_does_not_fit_shakes_the_piece_where_it_was_let_go_before_it_flies_home()
    {
        using var g = new BoardGame(Positions, Pieces, world: 1, level: 5);
        var corner = g.Piece(2);
        var home = corner.transform.position;
        g.Carry(corner, g.Cell(4, 1)); // only one of its cells would find a free cell there
        g.host.Release();
        var letGo = corner.transform.position;
        float widest = 0f;
        for (float t = 0f; t < Hexorra.Board.Piece.ShakeTime - 0.03f; t += HeadlessHost.FrameTime)
        {
            g.host.Step();
            var p = corner.transform.position;
            Assert.Equal(letGo.Y, p.Y, 3); // it has not set off yet
            widest = MathF.Max(widest, MathF.Abs(p.X - letGo.X));
        }
        Assert.True(widest > 0.03f, $"the piece moved sideways at most {widest}");
        g.Settle();
        Assert.Equal(Hexorra.Board.Piece.Status.OnBottom, corner.status);
        BoardGame.Near(home, corner.transform.position);
    }
}
