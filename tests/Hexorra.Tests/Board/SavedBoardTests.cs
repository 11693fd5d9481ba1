/*
 * Checks the saved board: its JSON form, how a level starts from it, and what happens when it is
 * damaged. A stored text goes into BoardGame as a third argument, and the pieces it lists start on
 * the board while the others start in the tray. Each entry names a piece id and the board cell for
 * that piece's first cell, from which the remaining cells follow. Damaged texts must cost only the
 * damaged entries, with one log line, and leave a level that can still be played.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Play;

namespace Hexorra.Tests.Board;

public sealed class SavedBoardTests
{
    // Columns 0..6, rows 0..3, with a stone at (6,3); five pieces: four upright pairs and a single cell.
    static readonly string Positions =
        string.Concat(Enumerable.Range(0, 7).SelectMany(c => Enumerable.Range(0, 4).Select(r => c == 6 && r == 3 ? "6,3,s|" : $"{c},{r}|")));
    /// <summary>
    /// In each entry the last pair is the tray place, so piece 4 is the single cell 0,3 waiting at
    /// 13,1.
    /// </summary>
    const string Pieces = "0,0-0,1-1,1|1,0-1,1-4,1|2,0-2,1-7,1|3,0-3,1-10,1|0,3-13,1|";

    /// <summary>
    /// The JSON is compared as exact text, so a change in field order, spacing or names fails here
    /// even if the game could still read its own output.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new string[0], "{\"piecesPrefs\":[]}")]
    [InlineData(new[] { 3 }, new[] { "5,2" }, "{\"piecesPrefs\":[{\"id\":3,\"boardPosition\":\"5,2\"}]}")]
    [InlineData(new[] { 0, 12 }, new[] { "0,0", "16,6" }, "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,0\"},{\"id\":12,\"boardPosition\":\"16,6\"}]}")]
    public void The_saved_board_is_stored_in_its_exact_form_and_reads_back(int[] ids, string[] places, string json)
    {
        var prefs = new LevelPrefs();
        for (int i = 0; i < ids.Length; i++) prefs.piecesPrefs.Add(new PiecePrefs { id = ids[i], boardPosition = places[i] });
        Assert.Equal(json, prefs.ToJson());
        using var host = new Hexorra.Platform.HeadlessHost(new Action[] { () => { } });
        var back = LevelPrefs.FromJson(json, "test", _ => { });
        Assert.Equal(ids, back.piecesPrefs.Select(p => p.id));
        Assert.Equal(places, back.piecesPrefs.Select(p => p.boardPosition));
        Assert.Empty(host.logLines);
    }

    [Fact]
    public void Listed_pieces_start_on_the_board_and_the_rest_in_the_tray()
    {
        // Piece 1's reference cell goes onto (4,0), piece 3's onto (5,2); unknown ids and
        // repeated ids after the first are never looked at.
        using var g = new BoardGame(Positions, Pieces,
            "{\"piecesPrefs\":[{\"id\":1,\"boardPosition\":\"4,0\"},{\"id\":3,\"boardPosition\":\"5,2\"},{\"id\":9,\"boardPosition\":\"0,0\"},{\"id\":1,\"boardPosition\":\"0,0\"}]}");
        var one = g.Piece(1);
        Assert.Equal(Piece.Status.OnBoard, one.status);
        Assert.Same(MonoUtils.instance.piecesTransform, one.transform.Parent);
        Assert.Equal(Vector3.One, one.transform.localScale);
        // Piece 1 is cut from 1,0 and 1,1. Putting its first cell on 4,0 takes the second one to
        // 4,1.
        Assert.Equal(new[] { new Vector2(4, 0), new Vector2(4, 1) }, one.boardPositions);
        Assert.Equal(one.boardPositions, one.tiles.Select(t => t.boardPosition));
        BoardGame.Near(g.Cell(4, 0), one.tiles[0].transform.position);
        BoardGame.Near(g.Cell(4, 1), one.tiles[1].transform.position);
        Assert.False(one.shadows.ActiveSelf);

        var three = g.Piece(3);
        Assert.Equal(new[] { new Vector2(5, 2), new Vector2(5, 3) }, three.boardPositions);
        // Sorted as text, so the order of the slots does not matter. The absence of 0,0 shows that
        // the unknown id 9 and the second entry for id 1 covered nothing.
        Assert.Equal(new[] { "4,0", "4,1", "5,2", "5,3" },
            g.Board.slots.Where(kv => kv.Value.hasCover).Select(kv => UtilsGame.ConvertToString(kv.Key)).Order());
        Assert.All(new[] { 0, 2, 4 }, i => Assert.Equal(Piece.Status.OnBottom, g.Piece(i).status));
        // Four pairs and one single cell make nine outlines, those of the pieces already on the
        // board included.
        Assert.Equal(9, MonoUtils.instance.bottomRegionBGTransform.ChildCount); // every tray place outlined
        Assert.DoesNotContain(g.reports, r => r.StartsWith("complete"));

        // The board stays playable, and a restored piece goes home like any other.
        one.MoveToBottom();
        g.Settle();
        Assert.Equal(Piece.Status.OnBottom, one.status);
        Assert.False(g.Board.slots[new Vector2(4, 0)].hasCover);
    }

    [Fact]
    public void A_board_restored_full_is_complete_only_after_the_next_landing()
    {
        using var g = new BoardGame("0,0|0,1|1,0|", "0,0-0,1-3,3|1,0-8,3|",
            "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,0\"},{\"id\":1,\"boardPosition\":\"1,0\"}]}");
        g.host.StepFor(0.5f);
        Assert.All(g.Board.slots.Values, c => Assert.True(c.hasCover));
        // Completion is reported by a landing and not by loading, so a full board stays silent
        // until a piece is put down.
        Assert.Empty(g.reports);
        g.Drop(g.Piece(1), 1, 0); // lifted and put back
        Assert.Contains("complete 3", g.reports);
    }

    /// <summary>
    /// Most rows pair one faulty entry with a good one for piece 1 at 4,0, which must survive.
    /// Placement is checked for the whole piece: piece 0 at 0,3 would need 0,4 below the last row,
    /// and piece 0 at 6,2 would need the stone at 6,3. Entries are taken in order, so in the
    /// overlap row piece 1 keeps 4,1 and piece 2 stays in the tray.
    /// </summary>
    public static TheoryData<string, string, string> BadBoards => new()
    {
        // stored text, what the log line names, the pieces that start on the board
        { "this is not json", "not readable", "" },
        { "{\"pieces\":[]}", "piece list is missing", "" },
        { "{\"piecesPrefs\":null}", "piece list is missing", "" },
        { "[1,2]", "piece list is missing", "" },
        { "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"x,1\"},{\"id\":1,\"boardPosition\":\"4,0\"}]}", "\"x,1\"", "1" },
        { "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":null},{\"id\":1,\"boardPosition\":\"4,0\"}]}", "{\"id\":0,\"boardPosition\":null}", "1" },
        { "{\"piecesPrefs\":[{\"id\":\"zero\",\"boardPosition\":\"0,0\"},{\"id\":1,\"boardPosition\":\"4,0\"}]}", "\"zero\"", "1" },
        { "{\"piecesPrefs\":[null,{\"id\":1,\"boardPosition\":\"4,0\"}]}", "entry 0", "1" },
        { "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,3\"},{\"id\":1,\"boardPosition\":\"4,0\"}]}", "\"0,3\"", "1" },   // leaves the board
        { "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"6,2\"},{\"id\":1,\"boardPosition\":\"4,0\"}]}", "\"6,2\"", "1" },   // onto the stone
        { "{\"piecesPrefs\":[{\"id\":1,\"boardPosition\":\"4,0\"},{\"id\":2,\"boardPosition\":\"4,1\"}]}", "\"4,1\"", "1" },   // overlaps piece 1
        { "{\"piecesPrefs\":[{\"id\":4,\"boardPosition\":\"-1,0\"}]}", "\"-1,0\"", "" },
    };

    [Theory]
    [MemberData(nameof(BadBoards))]
    public void A_faulty_saved_board_loses_only_its_faulty_entries_and_the_level_stays_playable(string stored, string names, string onBoard)
    {
        using var g = new BoardGame(Positions, Pieces, stored);
        var lines = g.host.logLines.Where(l => l.Contains("Saved board of ")).ToList();
        // Exactly one line is allowed for each damaged text.
        var line = Assert.Single(lines);
        Assert.Contains(names, line);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
        Assert.Equal(onBoard, string.Join(",", g.Board.pieces.Where(p => p.status == Piece.Status.OnBoard).Select(p => p.id)));

        // Playable: a piece from the tray lands, and the faulty entry is gone from the document the game keeps.
        g.Drop(g.Piece(0), 0, 0);
        Assert.Equal(Piece.Status.OnBoard, g.Piece(0).status);
        // The ids are looked up as text in onBoard, so an empty onBoard demands an empty list.
        // Piece 0, just dropped, must not be in the list either.
        Assert.All(g.Board.levelPrefs.piecesPrefs, p => Assert.Contains(p.id.ToString(System.Globalization.CultureInfo.InvariantCulture), onBoard));
    }
}
