/*
 * Checks what happens when the last free normal cell is covered: the completion report, the
 * closing of play, the staggered fade and the replay. Each test builds its own BoardGame from a
 * positions text and a pieces text, drops pieces as a player would, and reads the recorded reports
 * and the tile alphas. DropAndWatchFades steps frame by frame for the tests that need the moment
 * each cell starts to fade; the others look only before and after a stretch of stepping.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Tests.Board;

public sealed class CompletionTests
{
    [Fact]
    public void The_landing_that_fills_the_board_reports_completion_before_it_counts_as_a_move()
    {
        // Two normal cells, a stone, and a decoy that stays in the tray.
        using var g = new BoardGame("0,0|1,0|2,0,s|", "0,0-3,3|1,0-6,3|0,0-9,3-r|");
        // Starts at -1, which no move count can be, so the later check for 1 also proves that the
        // handler ran. The handler reads the store during the report, when the first landing is
        // counted and the second is not.
        int storedAtCompletion = -1;
        g.Board.onComplete += _ => storedAtCompletion = UtilsGame.GetNumMoves(g.world, g.level);
        g.Drop(g.Piece(0), 0, 0);
        Assert.DoesNotContain(g.reports, r => r.StartsWith("complete")); // one cell still free: nothing happens
        Assert.All(g.Piece(0).tiles, t => Assert.Equal(1f, t.Image!.color.a));

        // The extra wait covers the time the finished board is held before it fades; without it
        // the alpha checks below could come too early.
        g.Drop(g.Piece(1), 1, 0, settle: 1.5f + g.Board.celebrationHold);
        // The first drop reported Select, OnBoard and move, so skipping two starts at its move.
        // The 2 in the completion report counts the normal cells; the stone is left out.
        Assert.Equal(new[] { "move", "sound Select", "sound OnBoard", "complete 2", "move" }, g.reports.Skip(2));
        Assert.Equal(1, storedAtCompletion);
        Assert.Equal(2, UtilsGame.GetNumMoves(g.world, g.level));
        Assert.False(GameState.canPlay);

        // The pieces on the board fade; the decoy in the tray does not. Nothing changes status.
        Assert.All(g.Piece(0).tiles.Concat(g.Piece(1).tiles), t => Assert.Equal(0f, t.Image!.color.a));
        Assert.All(g.Piece(2).tiles, t => Assert.Equal(1f, t.Image!.color.a));
        Assert.Equal(Piece.Status.OnBoard, g.Piece(0).status);

        // Play is closed: a press picks nothing up.
        g.host.Press(g.Piece(2).tileCenter.transform.position);
        Assert.Equal(Piece.Status.OnBottom, g.Piece(2).status);
        g.host.Release();
    }

    [Fact]
    public void Pieces_fade_from_the_top_right_to_the_bottom_left_equal_keys_in_level_order()
    {
        // Two cells tie on column plus row, 1+3 and 3+1, so level order has to decide between
        // them; 0,0 with sum 0 comes last.
        using var g = new BoardGame("0,0|3,1|1,3|", "1,3-2,3|3,1-6,3|0,0-10,3|");
        g.Drop(g.Piece(0), 1, 3);
        g.Drop(g.Piece(1), 3, 1);
        var starts = DropAndWatchFades(g, g.Piece(2), g.Cell(0, 0));
        var order = starts.OrderBy(s => s.Value).ThenBy(s => s.Key.piece!.id).Select(s => UtilsGame.ConvertToString(s.Key.boardPosition));
        Assert.Equal(new[] { "1,3", "3,1", "0,0" }, order);
        Assert.True(starts.Values.Distinct().Count() == 3);
    }

    [Fact]
    public void Twenty_cells_fade_one_every_three_hundredths_in_half_a_second_each_and_drop_the_hint_copies()
    {
        // Columns 0..9, rows 0 and 1: ten upright pairs.
        var positions = string.Concat(Enumerable.Range(0, 10).Select(c => $"{c},0|{c},1|"));
        // Piece c waits in tray column 2 * (c % 8), in row 1 up to piece 7 and in row 4 after
        // that: piece 7 at 14,1, piece 8 at 0,4, piece 9 at 2,4. An upright pair takes two rows,
        // so the two tray lines stay apart.
        var pieces = string.Concat(Enumerable.Range(0, 10).Select(c => $"{c},0-{c},1-{2 * (c % 8)},{(c < 8 ? 1 : 4)}|"));
        using var g = new BoardGame(positions, pieces);
        // With nine pairs in place only piece 9 is left to help, so one hint copy is lying there
        // when the last landing completes the board.
        for (int c = 0; c < 9; c++) g.Drop(g.Piece(c), c, 0);
        Assert.True(g.Board.ShowHint());
        Assert.Single(g.Board.hintPieces);

        var starts = DropAndWatchFades(g, g.Piece(9), g.Cell(9, 0), onComplete: () =>
        {
            Assert.Empty(g.Board.hintPieces); // gone the moment the board is covered
            Assert.Equal(0, MonoUtils.instance.hintPiecesTransform.ChildCount);
        });
        Assert.Contains("complete 20", g.reports);
        Assert.Equal(20, starts.Count);
        var times = starts.Values.Order().ToList();
        // Twenty starts have nineteen gaps, 19 * 0.03 = 0.57 seconds. Starts are noted on whole
        // frames, hence the slack of a frame or two.
        Assert.InRange(times[^1] - times[0], 0.57 - 2 / 60.0, 0.57 + 1 / 60.0);
    }

    [Fact]
    public void The_fade_runs_in_real_time_while_the_game_clock_is_slowed()
    {
        using var g = new BoardGame("0,0|", "0,0-3,3|");
        g.Board.celebrationHold = 0f; // the fade itself, without the moment the finished board is held first
        var image = g.Piece(0).tileCenter.Image!;
        g.Carry(g.Piece(0), g.Cell(0, 0));
        Time.timeScale = 0.25f;
        g.host.Release();
        Assert.Contains("complete 1", g.reports);
        // After 0.4 real seconds the fade must be under way, after 0.55 it must be over. On the
        // game clock only 0.55 * 0.25 = 0.1375 seconds would have passed by then, and a
        // half-second fade would still be visible.
        g.host.StepFor(0.4f);
        Assert.InRange(image.color.a, 0.01f, 0.99f);
        g.host.StepFor(0.15f); // half a second of real time, an eighth of a second of game time
        Assert.Equal(0f, image.color.a);
    }

    [Fact]
    public void Replay_in_place_brings_faded_pieces_home_opaque_and_the_level_can_be_finished_again()
    {
        using var g = new BoardGame("0,0|0,1|1,0|", "0,0-0,1-3,3|1,0-8,3|");
        g.Drop(g.Piece(0), 0, 0);
        g.Drop(g.Piece(1), 1, 0);
        Assert.Contains("complete 3", g.reports);

        // What the pause dialog's replay does: open play and send every piece home.
        GameState.canPlay = true;
        // Completion closed play, so it has to be open again before the drops further down, or
        // their presses would pick nothing up.
        foreach (var piece in g.Board.pieces) piece.MoveToBottom();
        g.Settle();
        Assert.All(g.Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Assert.All(g.Board.pieces.SelectMany(p => p.tiles), t => Assert.Equal(1f, t.Image!.color.a));
        Assert.All(g.Board.slots.Values, c => Assert.False(c.hasCover));

        g.Drop(g.Piece(1), 1, 0);
        g.Drop(g.Piece(0), 0, 0);
        // The reports are not cleared between the rounds, so they add up: two completions, and two
        // landings a round make four moves. Sending pieces home adds none.
        Assert.Equal(2, g.reports.Count(r => r.StartsWith("complete")));
        Assert.Equal(4, g.Moves.Count);
    }

    [Fact]
    public void A_replay_in_the_middle_of_the_fade_brings_every_piece_home_opaque()
    {
        var positions = string.Concat(Enumerable.Range(0, 10).Select(c => $"{c},0|{c},1|"));
        var pieces = string.Concat(Enumerable.Range(0, 10).Select(c => $"{c},0-{c},1-{2 * (c % 8)},{(c < 8 ? 1 : 4)}|"));
        using var g = new BoardGame(positions, pieces);
        // The last piece gets only 0.2 seconds. Starting all twenty fades alone takes 0.57, so the
        // replay below comes before the fade can have finished.
        for (int c = 0; c < 10; c++) g.Drop(g.Piece(c), c, 0, settle: c < 9 ? 1.5f : 0.2f);
        Assert.Contains("complete 20", g.reports);

        GameState.canPlay = true;
        foreach (var piece in g.Board.pieces) piece.MoveToBottom();
        // Long enough for a fade that outlived the replay to show up as an alpha below 1.
        g.host.StepFor(2f);
        Assert.All(g.Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Assert.All(g.Board.pieces.SelectMany(p => p.tiles), t => Assert.Equal(1f, t.Image!.color.a));
    }

    /// <summary>Drops the last piece and steps frame by frame, noting when each faded cell starts to fade (real seconds).</summary>
    static Dictionary<Tile, double> DropAndWatchFades(BoardGame g, Piece last, Vector3 target, Action? onComplete = null)
    {
        if (onComplete != null) g.Board.onComplete += _ => onComplete();
        g.Carry(last, target);
        g.host.Release();
        // Collected after the release, when the last piece is no longer OnBottom and its cells
        // count too. Pieces still in the tray do not fade and are left out.
        var cells = g.Board.pieces.Where(p => p.status != Piece.Status.OnBottom).SelectMany(p => p.tiles).ToList();
        var starts = new Dictionary<Tile, double>();
        for (int frame = 0; frame < 200; frame++)
        {
            g.host.Step();
            // Only the first frame with an alpha below 1 is kept for a cell, so a time can lie up
            // to a frame after the true start. A cell that does not fade gets no entry, which the
            // callers' counts bring to light.
            foreach (var cell in cells)
                if (!starts.ContainsKey(cell) && cell.Image!.color.a < 1f) starts[cell] = Time.realtimeSinceStartup;
        }
        return starts;
    }
}
