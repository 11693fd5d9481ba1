using System.Numerics;
using Hexorra.Board;
using Hexorra.Play;
using Hexorra.Scenes.Board;

namespace Hexorra.Tests.Board;

public sealed class HintTests
{
    // A and B are upright pairs (same shape), C a single cell, D a decoy pair, E an upright pair listed top first.
    const string Positions = "0,0|0,1|2,0|2,1|4,0|6,0|6,1|";
    const string Pieces = "0,0-0,1-1,3|2,0-2,1-4,3|4,0-7,3|0,0-0,1-10,3-r|6,1-6,0-13,3|";
    const int A = 0, B = 1, C = 2, D = 3, E = 4;

    public static TheoryData<string, string> Stages => new()
    {
        // what lies on the board first ("piece@cell"), the hints given one after another ("helped@place")
        { "", "A@0,0 B@2,0 C@4,0 E@6,1" },
        { "B@0,0", "A@2,0 C@4,0 E@6,1" },             // B lies on A's place: correct, and A is sent to B's place
        { "C@0,0", "C@4,0 A@0,0 B@2,0 E@6,1" },      // a misplaced piece comes before the tray; only its own shape closes a place
        { "D@0,0", "A@2,0 B@2,0 C@4,0 E@6,1" },      // a decoy never gets a hint but closes the place it lies on; copies never close one
        { "A@2,0 B@0,0", "C@4,0 E@6,1" },              // both on each other's place: both correct
        { "E@0,1", "E@6,1 A@0,0 B@2,0 C@4,0" },      // E lies upside down over A's cells: misplaced, and not A's shape
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void Hints_help_misplaced_pieces_first_then_tray_pieces_at_open_places_of_their_shape(string board, string hints)
    {
        using var g = new BoardGame(Positions, Pieces);
        foreach (var item in board.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var cell = UtilsGame.ConvertToVector2(item[2..]);
            g.Drop(g.Piece(Index(item[0])), (int)cell.X, (int)cell.Y);
            Assert.Equal(Piece.Status.OnBoard, g.Piece(Index(item[0])).status);
        }
        var given = new List<string>();
        while (g.Board.ShowHint())
        {
            var copy = g.Board.hintPieces[^1];
            var helped = g.Board.pieces.Single(p => p.id == copy.id);
            given.Add("ABCDE"[helped.id] + "@" + UtilsGame.ConvertToString(copy.center));
            Assert.True(given.Count < 10);
        }
        Assert.Equal(hints, string.Join(" ", given));
        Assert.False(g.Board.ShowHint()); // nothing left to help
    }

    [Fact]
    public void A_hint_copy_drops_from_seven_times_its_size_in_the_helped_pieces_colour_and_cannot_be_picked_up()
    {
        using var g = new BoardGame(Positions, Pieces);
        g.Drop(g.Piece(B), 0, 0);
        Assert.True(g.Board.ShowHint()); // A, at B's place
        var copy = g.Board.hintPieces.Single();
        Assert.Same(MonoUtils.instance.hintPiecesTransform, copy.transform.Parent);
        Assert.Equal(7f, copy.transform.localScale.X);
        BoardGame.Near(HexGrid.LocalPosition(2, 0), copy.transform.localPosition);
        Assert.DoesNotContain(copy, g.Board.pieces);
        g.host.Step();
        Assert.Equal(BoardLook.PieceSprites()[A], copy.tileCenter.Image!.sprite);
        Assert.True(copy.shadows.ActiveSelf);
        g.host.StepFor(0.3f);
        Assert.Equal(1f, copy.transform.localScale.X, 4);

        g.reports.Clear();
        g.host.Click(copy.tileCenter.transform.position);
        g.Settle();
        Assert.Equal(Piece.Status.OnBottom, copy.status);
        Assert.Same(MonoUtils.instance.hintPiecesTransform, copy.transform.Parent);
        Assert.Empty(g.reports);
    }

    [Theory]
    [InlineData(A, "A B D")]
    [InlineData(B, "B A D")]
    [InlineData(D, "D A B")]
    [InlineData(C, "C")]
    [InlineData(E, "E")] // same cells as A, listed in the other order: another shape
    public void Same_shaped_pieces_are_those_whose_cells_move_onto_the_samples_in_order(int sample, string same)
    {
        using var g = new BoardGame(Positions, Pieces);
        Assert.Equal(same, string.Join(" ", g.Board.FindSamePieces(g.Piece(sample)).Select(p => "ABCDE"[p.id])));
    }

    static int Index(char name) => "ABCDE".IndexOf(name);
}
