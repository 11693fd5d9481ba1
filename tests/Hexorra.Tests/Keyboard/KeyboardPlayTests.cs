/*
 * Plays boards through simulated keys on a headless host and checks that piece status, board
 * model, move count, sounds and markers agree with what a drag would give. Most tests open the
 * same two-piece board in a PlayGame and steer it with KeyPlayer, which chooses, lifts, carries
 * and drops; keys go straight to the host where a single key is the subject. After a drop or a
 * cancel the host must be stepped before the outcome is asserted, because flights home and dialogs
 * take time to finish.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Keyboard;

/// <summary>The board played by keys alone, through the real game scene.</summary>
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Column and row for a piece's reference cell: piece 0 is put at the first, piece 1 at the
    /// second.
    /// </summary>
    static readonly Vector2 Cell00 = new(0, 0), Cell11 = new(1, 1);

    /// <summary>
    /// Counts over the host's whole list of sounds, so the result is a running total for the game,
    /// not the sounds of the last step.
    /// </summary>
    static int Sounds(PlayGame g, string clip) => g.host.sounds.Count(e => e.clip == clip);
    /// <summary>
    /// A dialog may be found without showing, so each one is asked; with none found the answer is
    /// false.
    /// </summary>
    static bool PauseShowing(PlayGame g) => g.host.FindAll<PauseDialog>().Any(d => d.IsShowing());
    /// <summary>
    /// Inactive children are skipped, so a marker that is merely switched off does not count as
    /// shown.
    /// </summary>
    static int Markers(PlayGame g) => MonoUtils.instance.highlightsTransform.Children.Count(c => c.node.ActiveSelf);

    /// <summary>
    /// World and level pairs, one from each of the four worlds.
    /// </summary>
    public static TheoryData<int, int> Samples => new() { { 1, 1 }, { 2, 17 }, { 3, 38 }, { 4, 60 } };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_shipped_level_is_played_to_three_stars_by_keys_alone(int world, int level)
    {
        // The prefs name the level to open, so they are written in the prepare step rather than
        // after the host is built.
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Game, prepare: e =>
        {
            e.prefs.SetInt("WorldNo", world);
            e.prefs.SetInt("StageNo", level);
            e.prefs.SetInt("unlocked_level_world_" + world, level);
            // Marks this level's gift as already received.
            e.prefs.SetInt(ProgressKeys.ReceivedGift(world, level), 1);
        });
        host.Step();
        var player = new KeyPlayer(host);
        var board = TileRegion.instance;
        // Redundant pieces are left in the tray: the needed ones alone complete the board, and
        // their number is also the expected move count.
        var needed = board.pieces.Where(p => !p.isRedundant).ToList();
        foreach (var piece in needed)
        {
            // The first default position is the target for the reference cell. With that cell
            // right, the whole list of board positions must equal the defaults, in the same order.
            player.Put(piece, piece.defaultPositions[0]);
            Assert.True(piece.status == Piece.Status.OnBoard, $"piece {piece.id} did not land");
            Assert.Equal(piece.defaultPositions, piece.boardPositions);
        }
        // The wait grows with the board: 20 slots give 20 * 0.03 + 4 = 4.6. Ending it sooner could
        // leave the complete dialog not yet showing.
        host.StepFor(board.slots.Count * 0.03f + 4f);

        Assert.True(board.model.IsComplete);
        // One landing is one move, so placing each needed piece once gives the count that earns
        // three stars. The stars must also reach the prefs, under a key such as "World2_17".
        Assert.Equal(needed.Count, EffectEvent.Instance.currentMove);
        Assert.Equal(3, EffectEvent.Instance.currentStarCount);
        Assert.Equal(3, host.engine.prefs.GetInt("World" + world + "_" + level));
        Assert.NotNull(host.FindAll<CompleteDialog>().FirstOrDefault(d => d.IsShowing()));
    }

    [Fact]
    public void A_key_landing_sounds_and_counts_as_a_drag_landing_and_the_next_tray_piece_is_chosen()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        var first = g.Board.pieces[0];
        player.Choose(first);
        // Space lifts here and drops below, where other tests use Enter for both.
        g.host.Key(KeyCode.Space);
        Assert.Equal(Piece.Status.Dragging, first.status);
        Assert.Equal(1, Sounds(g, "select"));
        // Lifted where it first fits: its own place on this board, offered with a marker under every cell.
        Assert.Equal(Cell00, player.Keys.Place);
        Assert.Equal(first.tiles.Count, Markers(g));
        g.host.Key(KeyCode.Space);
        g.host.StepFor(1f);

        Assert.Equal(Piece.Status.OnBoard, first.status);
        Assert.Equal(Cell00, first.model!.Place);
        Assert.Equal(1, Sounds(g, "onboard"));
        Assert.Equal(0, Sounds(g, "onbottom"));
        Assert.Equal(1, g.Effects.currentMove);
        Assert.Equal(0, Markers(g));
        // Piece 0 has left the tray, so the choice passes to piece 1 without a Tab.
        Assert.Same(g.Board.pieces[1], player.Keys.Chosen);
    }

    [Fact]
    public void The_number_keys_choose_tray_pieces_in_reading_order_and_a_missing_number_changes_nothing()
    {
        using var g = new PlayGame(1, 2);
        var keys = new KeyPlayer(g.host).Keys;
        // Read once, before any key. Choosing lifts nothing, so the indexes hold: Digit2 means
        // tray[1], and Digit9 has no piece among the two.
        var tray = keys.InTray();
        Assert.Equal(2, tray.Count);
        g.host.Key(KeyCode.Digit2);
        Assert.Same(tray[1], keys.Chosen);
        g.host.Key(KeyCode.Digit1);
        Assert.Same(tray[0], keys.Chosen);
        g.host.Key(KeyCode.Digit9);
        Assert.Same(tray[0], keys.Chosen);
        // The ring stands round the chosen piece.
        var ring = g.Find("PieceRing")!;
        Assert.True(ring.ActiveInHierarchy);
        // The centre is the mean of the piece's tile positions; the ring need only stand within
        // 0.5 of it.
        var centre = tray[0].tiles.Aggregate(Vector3.Zero, (s, t) => s + t.transform.position) / tray[0].tiles.Count;
        Assert.True(Vector3.Distance(ring.transform.position, centre) < 0.5f);
    }

    [Fact]
    public void Tab_walks_the_tray_then_the_board_and_wraps_both_ways()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        player.Put(g.Board.pieces[1], Cell11);
        var tray = g.Board.pieces[0];
        var placed = g.Board.pieces[1];
        var seen = new List<Piece?>();
        for (int i = 0; i < 3; i++) { g.host.Key(KeyCode.Tab); seen.Add(player.Keys.Chosen); }
        // After the landing the tray piece was chosen already: Tab goes on to the board, then wraps.
        Assert.Equal(new Piece?[] { placed, tray, placed }, seen);
        // The walk stands on the placed piece, so one step back reaches the tray piece and the
        // next passes the front and wraps to the placed piece again.
        g.host.Key(KeyCode.Tab, shift: true);
        Assert.Same(tray, player.Keys.Chosen);
        g.host.Key(KeyCode.Tab, shift: true);
        Assert.Same(placed, player.Keys.Chosen);
    }

    [Fact]
    public void The_arrows_carry_a_lifted_piece_a_cell_at_a_time_and_never_off_the_board()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        player.Choose(g.Board.pieces[1]);
        g.host.Key(KeyCode.Enter);
        // Six presses are more than the board has columns or rows, so the piece reaches the corner
        // from any start and the surplus presses must change nothing.
        for (int i = 0; i < 6; i++) g.host.Key(KeyCode.Left);
        for (int i = 0; i < 6; i++) g.host.Key(KeyCode.Down);
        Assert.Equal(Vector2.Zero, player.Keys.Place); // the board spans columns 0..2, rows 0..1
        g.host.Key(KeyCode.Right);
        Assert.Equal(new Vector2(1, 0), player.Keys.Place);
        g.host.Key(KeyCode.Up);
        Assert.Equal(new Vector2(1, 1), player.Keys.Place);
        // From (1, 1) the first press reaches column 2 and the other five are ignored; row 1 is
        // already the top, so Up does nothing.
        for (int i = 0; i < 6; i++) g.host.Key(KeyCode.Right);
        for (int i = 0; i < 6; i++) g.host.Key(KeyCode.Up);
        Assert.Equal(new Vector2(2, 1), player.Keys.Place);
        g.host.Key(KeyCode.Left);
        g.host.Key(KeyCode.Down);
        Assert.Equal(new Vector2(1, 0), player.Keys.Place);
        // The piece stands over the cell its reference names, once the short glide is over.
        g.host.StepFor(0.2f);
        var cell = g.Board.slots[new Vector2(1, 0)].transform.position;
        Assert.True(Vector3.Distance(cell, g.Board.pieces[1].tileCenter.transform.position) < 0.01f);
    }

    [Fact]
    public void A_key_drop_where_the_piece_does_not_fit_sends_it_home_as_a_failed_drag_and_counts_nothing()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        var piece = g.Board.pieces[1];
        player.Choose(piece);
        g.host.Key(KeyCode.Enter);
        // Only the reference cell is kept on the board while carrying, so (2, 1) can be reached
        // even though the piece does not fit there. No markers are then offered.
        player.CarryTo(new Vector2(2, 1)); // its cells would stand off the board's right edge
        Assert.Equal(0, Markers(g));
        g.host.Key(KeyCode.Enter);
        g.host.StepFor(1f);

        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Null(piece.model!.Place);
        Assert.Equal(1, Sounds(g, "onbottom"));
        Assert.Equal(0, Sounds(g, "onboard"));
        Assert.Equal(0, g.Effects.currentMove);
        // The piece stays chosen after the failed drop, so Enter could lift it again without a
        // Tab.
        Assert.Same(piece, player.Keys.Chosen);
    }

    [Fact]
    public void Escape_puts_a_lifted_piece_back_without_pausing_and_pauses_when_nothing_is_lifted()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        var piece = g.Board.pieces[0];
        player.Choose(piece);
        g.host.Key(KeyCode.Enter);
        // The same call has two meanings, decided by whether a piece is lifted: here it is spent
        // on sending the piece home, and the later one opens the pause dialog.
        g.host.Back();
        g.host.StepFor(1f);
        Assert.False(PauseShowing(g));
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Equal(1, Sounds(g, "onbottom"));
        Assert.Equal(0, g.Effects.currentMove);

        g.host.Back();
        g.host.StepFor(0.5f);
        Assert.True(PauseShowing(g));
    }

    [Fact]
    public void P_with_a_piece_lifted_puts_it_home_then_pauses()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        var piece = g.Board.pieces[0];
        player.Choose(piece);
        g.host.Key(KeyCode.Enter);
        g.host.Key(KeyCode.P);
        // One wait covers both the flight home and the opening of the dialog.
        g.host.StepFor(1f);
        Assert.True(PauseShowing(g));
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Null(player.Keys.Lifted);
        Assert.Equal(0, g.Effects.currentMove);
    }

    [Fact]
    public void A_mouse_press_sends_a_piece_in_hand_by_keys_home_and_takes_the_ring_away()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        var piece = g.Board.pieces[0];
        player.Choose(piece);
        g.host.Key(KeyCode.Enter);
        g.host.Click(new Vector3(0f, 5.5f, 0f)); // the top bar
        g.host.StepFor(1f);
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Null(player.Keys.Lifted);
        // The choice is dropped as well, unlike after a failed key drop, where the piece stays
        // chosen.
        Assert.Null(player.Keys.Chosen);
        Assert.False(g.Find("PieceRing")!.ActiveSelf);
    }

    [Fact]
    public void A_placed_piece_is_picked_up_again_leaving_its_cells_and_put_down_elsewhere_or_home()
    {
        using var g = new PlayGame(1, 2);
        var player = new KeyPlayer(g.host);
        var piece = g.Board.pieces[0];
        player.Put(piece, Cell00);
        Assert.True(g.Board.model.IsCovered(Cell00));

        player.Choose(piece);
        g.host.Key(KeyCode.Enter);
        Assert.Equal(Piece.Status.Dragging, piece.status);
        Assert.False(g.Board.model.IsCovered(Cell00)); // it left its cells, as a press does
        Assert.Equal(Cell00, player.Keys.Place); // and is held over where it lay
        // Cancelling sends the piece to the tray, not back to the cells it was lifted from.
        g.host.Back();
        g.host.StepFor(1f);
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.Null(piece.model!.Place);
        // The one move is the first landing; lifting the piece again and sending it home adds
        // none.
        Assert.Equal(1, g.Effects.currentMove);
    }

    [Fact]
    public void H_P_and_R_press_the_hint_pause_and_restart_buttons()
    {
        using var g = new PlayGame(1, 2);
        g.host.Key(KeyCode.H);
        Assert.Single(g.Board.hintPieces);
        Assert.Equal(4, GameState.hint.GetValue());

        g.host.Key(KeyCode.Digit1);
        Assert.True(g.Find("PieceRing")!.ActiveSelf);
        g.host.Key(KeyCode.P);
        g.host.StepFor(0.5f);
        Assert.True(PauseShowing(g));
        Assert.False(g.Find("PieceRing")!.ActiveSelf); // one ring at a time: the dialog's
        // The dialog in front takes the keys: no hint behind it.
        g.host.Key(KeyCode.H);
        Assert.Single(g.Board.hintPieces);
        // The dialog must go first, because while it is in front it takes the keys and R would not
        // reach the board.
        g.host.Back();
        g.host.StepFor(1f);

        g.host.Key(KeyCode.R);
        g.host.StepFor(2.5f);
        // The board is asked of the static instance after the reload, so the one now in play is
        // checked.
        Assert.Empty(TileRegion.instance.hintPieces); // the level was loaded afresh
        Assert.Equal(GameScenes.Game, g.host.engine.ActiveScene);
    }

    [Fact]
    public void A_keyboard_player_and_a_mouse_player_end_in_the_same_state()
    {
        (string[] saved, int moves, string[] sounds) Play(bool byKeys)
        {
            // The game is disposed when this local function returns, so the two runs never
            // overlap; only strings and a number leave it.
            using var g = new PlayGame(1, 2);
            if (byKeys)
            {
                var player = new KeyPlayer(g.host);
                player.Put(g.Board.pieces[0], Cell00);
                player.Put(g.Board.pieces[1], new Vector2(2, 1)); // does not fit: home again
            }
            else
            {
                // The arguments are piece index, column and row, matching the two Put calls of the
                // keyboard run.
                g.Drop(0, 0, 0);
                g.Drop(1, 2, 1);
            }
            // Saved pieces become "id@position" strings and the music is filtered out, leaving the
            // other clips in order. A sound played early, late or twice in one run would therefore
            // break the match.
            return (g.Board.model.ToSaved().piecesPrefs.Select(p => p.id + "@" + p.boardPosition).ToArray(),
                    g.Effects.currentMove, g.host.sounds.Select(s => s.clip).Where(c => c != "main_music").ToArray());
        }

        var keys = Play(byKeys: true);
        var mouse = Play(byKeys: false);
        Assert.Equal(mouse.saved, keys.saved);
        Assert.Equal(mouse.moves, keys.moves);
        Assert.Equal(mouse.sounds, keys.sounds);
        // Equality alone would also hold if both runs saved nothing. One entry shows that piece 0
        // landed and piece 1 did not.
        Assert.Single(keys.saved);
    }

    [Fact]
    public void A_right_click_on_a_placed_piece_sends_it_home_as_dragging_it_off_would()
    {
        using var g = new PlayGame(1, 2);
        g.Drop(0, 0, 0);
        var piece = g.Board.pieces[0];
        // The drop above may have played this clip already, so only the increase is checked.
        int selects = Sounds(g, "select");
        g.host.RightClick(piece.tileCenter.transform.position);
        g.host.StepFor(1f);
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        Assert.False(g.Board.model.IsCovered(Cell00));
        Assert.Equal(selects + 1, Sounds(g, "select"));
        Assert.Equal(1, Sounds(g, "onbottom"));
        Assert.Equal(1, g.Effects.currentMove);

        // A right click on a piece in the tray leaves it where it is.
        g.host.RightClick(piece.tileCenter.transform.position);
        g.host.StepFor(0.5f);
        Assert.Equal(Piece.Status.OnBottom, piece.status);
        // Still one: a second trip home would have sounded again, which the status alone could not
        // show.
        Assert.Equal(1, Sounds(g, "onbottom"));
    }
}
