using System.Numerics;

namespace Hexorra.Tests.Levels;

/// <summary>The board's rules on their own: no engine, no scene, only the model and its moves.</summary>
public sealed class BoardModelTests
{
    // Columns 0 and 2 hold upright pairs, 4,0 a single cell, 6,0 and 6,1 a pair; 1,0 is a stone.
    const string Positions = "0,0|0,1|2,0|2,1|4,0|6,0|6,1|1,0,s|";
    // A and B are upright pairs (one shape), C a single cell, D a decoy pair, E a pair listed top first.
    const string Pieces = "0,0-0,1-1,3|2,0-2,1-4,3|4,0-7,3|0,0-0,1-10,3-r|6,1-6,0-13,3|";
    const int A = 0, B = 1, C = 2, D = 3, E = 4;

    static BoardModel Board()
    {
        var faults = new List<LevelFault>();
        var model = BoardModel.Parse(Positions, Pieces, faults);
        Assert.Empty(faults);
        return model;
    }

    static Vector2 P(string text) => LevelText.TryParsePosition(text, out var p) ? p : throw new FormatException(text);

    public static TheoryData<string, string, string?> Places => new()
    {
        // what lies on the board first ("piece@cell"), the piece and place asked about, why it does not fit
        { "", "A@2,0", null },
        { "", "C@1,0", "cell 1,0 is not a free board cell" },        // a stone
        { "", "A@4,0", "cell 4,1 is not a free board cell" },        // the upper cell falls off the board
        { "", "C@9,9", "cell 9,9 is not a free board cell" },
        { "B@0,0", "A@0,0", "cell 0,0 is already covered" },
        { "B@0,0", "B@2,0", null },                                   // a piece may move off its own cells
        { "A@0,0", "A@0,0", null },
        { "", "E@6,1", null },
        { "", "E@0,1", null },                                        // E's cells hang downward from its reference cell
        { "C@0,0", "E@0,1", "cell 0,0 is already covered" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_piece_fits_where_every_cell_is_a_board_cell_no_other_piece_covers(string before, string ask, string? misfit)
    {
        var model = Board();
        foreach (var item in before.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(model.Place(model.Pieces["ABCDE".IndexOf(item[0])], P(item[2..])));
        var piece = model.Pieces["ABCDE".IndexOf(ask[0])];
        var place = P(ask[2..]);
        var coveredBefore = model.Cells.Where(model.IsCovered).ToList();

        Assert.Equal(misfit, model.Misfit(piece, place));
        Assert.Equal(misfit == null, model.CanPlace(piece, place));
        Assert.Equal(misfit == null, model.Place(piece, place));
        if (misfit == null)
        {
            Assert.Equal(place, piece.Place);
            Assert.Equal(BoardModel.CellsAt(piece, place), piece.Covered);
            Assert.All(piece.Covered, c => Assert.Same(piece, model.CoverOf(c)));
        }
        else
            Assert.Equal(coveredBefore, model.Cells.Where(model.IsCovered)); // a refused move changes nothing
    }

    [Fact]
    public void The_board_is_complete_when_every_normal_cell_is_covered_whatever_lies_in_the_tray()
    {
        var model = Board();
        var solution = new[] { (A, "0,0"), (B, "2,0"), (C, "4,0"), (E, "6,1") };
        foreach (var (piece, place) in solution)
        {
            Assert.False(model.IsComplete);
            Assert.True(model.Place(model.Pieces[piece], P(place)));
        }
        Assert.True(model.IsComplete); // the decoy D and the stone do not count
        Assert.False(model.Pieces[D].OnBoard);

        model.Return(model.Pieces[B]);
        Assert.False(model.IsComplete);
        Assert.True(model.IsFree(P("2,0")));
        Assert.True(model.IsFree(P("2,1")));
        Assert.Null(model.Pieces[B].Place);
        Assert.Empty(model.Pieces[B].Covered);
        Assert.Same(model.Pieces[A], model.CoverOf(P("0,1"))); // the others stay

        Assert.True(model.Place(model.Pieces[A], P("2,0"))); // moving frees the old cells
        Assert.True(model.IsFree(P("0,0")));
        Assert.False(model.IsFree(P("2,1")));

        // One free cell is enough to keep a board open, wherever the level lists it.
        foreach (var open in new[] { "0,0", "0,1", "0,2" })
        {
            var column = BoardModel.Parse("0,0|0,1|0,2|", string.Join("|", new[] { "0,0", "0,1", "0,2" }.Where(c => c != open).Select(c => c + "-0,0")), new List<LevelFault>());
            foreach (var piece in column.Pieces) Assert.True(column.Place(piece, piece.Reference));
            Assert.False(column.IsComplete);
        }
    }

    public static TheoryData<string, string, bool> Shapes => new()
    {
        { "0,0 0,1", "2,0 2,1", true },
        { "0,0 0,1", "6,1 6,0", false },                 // the same cells listed in another order are another shape
        { "2,1 3,1", "1,0 2,1", true },                  // slid by an odd column: odd offsets change row
        { "2,1 3,1", "1,0 2,0", false },
        { "0,0 1,0 2,0", "0,0 1,0", false },
        { "3,3", "0,7", true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Same_shape_means_moved_onto_the_sample_s_reference_cell_it_lists_the_sample_s_cells_in_order(string sample, string other, bool same)
    {
        static List<Vector2> Cells(string text) => text.Split(' ').Select(P).ToList();
        Assert.Equal(same, HexShape.SameShape(Cells(sample), Cells(other)));
        Assert.Equal(same, HexShape.SameShape(Cells(other), Cells(sample)));
    }

    [Fact]
    public void Same_pieces_list_the_sample_first_then_the_others_of_its_shape_decoys_included()
    {
        var model = Board();
        string Same(int sample) => string.Concat(model.SamePieces(model.Pieces[sample]).Select(p => "ABCDE"[p.Id]));
        Assert.Equal("ABD", Same(A));
        Assert.Equal("BAD", Same(B));
        Assert.Equal("DAB", Same(D));
        Assert.Equal("C", Same(C));
        Assert.Equal("E", Same(E));
    }

    public static TheoryData<string, string> Hints => new()
    {
        // what lies on the board ("piece@cell"), then per hint given: the helped piece and the place shown
        { "", "A@0,0 B@2,0 C@4,0 E@6,1" },
        { "B@0,0", "A@2,0 C@4,0 E@6,1" },             // B on A's place lies correctly; A is sent to B's place
        { "C@0,0", "C@4,0 A@0,0 B@2,0 E@6,1" },      // a misplaced piece comes first
        { "D@0,0", "A@2,0 B@2,0 C@4,0 E@6,1" },      // a decoy never gets a hint but closes the place it lies on
        { "E@0,1", "E@6,1 A@0,0 B@2,0 C@4,0" },      // E over A's cells is misplaced: not A's shape
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void Hints_help_misplaced_pieces_first_then_the_others_at_open_places_of_their_shape(string board, string hints)
    {
        var model = Board();
        foreach (var item in board.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Assert.True(model.Place(model.Pieces["ABCDE".IndexOf(item[0])], P(item[2..])));
        var given = new List<string>();
        while (model.HintCandidates().Select(p => (piece: p, target: model.OpenPlaceFor(p))).FirstOrDefault(h => h.target != null) is { target: { } target } hint)
        {
            given.Add("ABCDE"[hint.piece.Id] + "@" + LevelText.FormatPosition(target.Reference));
            model.MarkHinted(hint.piece);
            Assert.True(given.Count < 10);
        }
        Assert.Equal(hints, string.Join(" ", given));

        model.ClearHints();
        Assert.NotEmpty(model.HintCandidates());
    }

    [Fact]
    public void A_saved_board_restores_its_entries_in_level_order_and_drops_the_ones_that_cannot_lie_there()
    {
        var model = Board();
        var readerWarnings = new List<string>();
        var saved = LevelPrefs.FromJson(
            """{"piecesPrefs":[{"id":1,"boardPosition":"0,0"},{"id":0,"boardPosition":"0,0"},{"id":2,"boardPosition":"x"},{"id":4,"boardPosition":"4,0"},{"id":1,"boardPosition":"2,0"},{"id":9,"boardPosition":"6,1"}]}""",
            "test", w => readerWarnings.Add(w));
        // The reader keeps the first entry of a piece; a second one for the same piece is said and dropped.
        Assert.Equal("Saved board of test: entry 4 {\"id\":1,\"boardPosition\":\"2,0\"} names a piece already placed, dropped", Assert.Single(readerWarnings));
        var warnings = new List<string>();
        model.Restore(saved, "Levels/World_1/Level_2", warnings.Add);

        // A comes first in level order and takes 0,0, so B's entry (listed first) finds its cell covered.
        Assert.Equal(P("0,0"), model.Pieces[A].Place);
        Assert.Null(model.Pieces[B].Place);
        Assert.Null(model.Pieces[C].Place);
        Assert.Null(model.Pieces[E].Place);
        Assert.Equal(new[]
        {
            "Saved board of Levels/World_1/Level_2: entry {\"id\":1,\"boardPosition\":\"0,0\"} dropped: cell 0,0 is already covered; the piece starts in the tray",
            "Saved board of Levels/World_1/Level_2: entry {\"id\":2,\"boardPosition\":\"x\"} dropped: the position is not a grid position; the piece starts in the tray",
            "Saved board of Levels/World_1/Level_2: entry {\"id\":4,\"boardPosition\":\"4,0\"} dropped: cell 4,-1 is not a free board cell; the piece starts in the tray",
            "Saved board of Levels/World_1/Level_2: entry for piece 9 dropped: the level has no such piece",
        }, warnings);
        // The dropped entries leave the document, so none of them rides along to the next save.
        Assert.Equal("0:0,0", string.Join(" ", saved.piecesPrefs.Select(e => e.id + ":" + e.boardPosition)));
        Assert.False(model.IsComplete);

        Assert.True(model.Place(model.Pieces[E], P("6,1")));
        var again = Board();
        again.Restore(LevelPrefs.FromJson(model.ToSaved().ToJson(), "test", w => Assert.Fail(w)), "test", w => Assert.Fail(w));
        Assert.Equal(model.Pieces.Select(p => p.Place), again.Pieces.Select(p => p.Place));
    }
}
