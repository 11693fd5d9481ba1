/*
 * Opens the game scene through PlayGame and checks what its start brings: the level picked, the
 * captions, the gift dialog and the lesson on the first level. Several of these come after a
 * delay, so tests step the host to just before and just after the moment and compare. The level
 * can come from the choice made in this run, from the stored WorldNo and StageNo, or from the
 * fallback of world 1 level 1. The controller, the effects that rate the play and the stored pair
 * must agree on it.
 */
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Tests.Play;

public sealed class GameStartTests
{
    [Fact]
    public void The_chosen_level_opens_with_play_allowed_and_its_captions_written()
    {
        using var g = new PlayGame(1, 3);
        Assert.True(GameState.canPlay);
        Assert.Equal((1, 3), (g.Controller.world, g.Controller.level));
        Assert.Equal(2, g.Board.pieces.Count);
        Assert.Equal(6, g.Board.slots.Count);
        // The rating reads the stored pair, which now names the same level.
        Assert.Equal((1, 3), (g.Prefs.GetInt("WorldNo"), g.Prefs.GetInt("StageNo")));
        // Moves allowed for three, two and one stars, taken from the star table entry of this same
        // level.
        Assert.Equal((2, 3, 5), (g.Effects.star3, g.Effects.star2, g.Effects.star1));

        // The captions are read only after a short wait, since they need not be written in the
        // first frame.
        g.host.StepFor(0.25f);
        Assert.EndsWith("3", g.Controller.levelText!.text);
        Assert.EndsWith("0", g.Effects.moveText!.text);
        // Setting a piece down counts as a move, and both the caption and the counter behind it
        // must show it.
        g.Drop(0, 0, 0);
        Assert.EndsWith("1", g.Effects.moveText!.text);
        Assert.Equal(1, g.Effects.currentMove);
    }

    [Fact]
    public void A_level_named_in_the_store_is_played_when_nothing_was_chosen_in_this_run()
    {
        // As the desktop host's --level does: the store names world 2 level 7, the play state is untouched.
        using var g = new PlayGame(1, 1, levels: new[] { (1, 1), (2, 7) }, thresholds: new[] { (2, 7, 2, 3, 5) }, prepare: e =>
        {
            // Only the store is changed here. PlayGame was given world 1 level 1, so finding 2 and
            // 7 below proves that the stored pair won.
            e.prefs.SetInt("WorldNo", 2);
            e.prefs.SetInt("StageNo", 7);
        });
        Assert.Equal((2, 7), (GameState.chosenWorld, GameState.chosenLevel));
        Assert.Equal((2, 7), (g.Controller.world, g.Controller.level));
        Assert.Equal((2, 7), (g.Effects.worldNo, g.Effects.stageNo));
    }

    [Fact]
    public void With_nothing_chosen_yet_world_one_level_one_is_played_and_rated()
    {
        // Straight into the game scene on a first run: the store names no level.
        using var g = new PlayGame(1, 4, levels: new[] { (1, 1), (1, 4) },
                                   prepare: e => { e.prefs.DeleteKey("WorldNo"); e.prefs.DeleteKey("StageNo"); });
        // Level 4 was named to PlayGame and its data exists, but with both keys deleted nothing
        // points to it, so the start falls back to 1 and 1.
        Assert.Equal((1, 1), (GameState.chosenWorld, GameState.chosenLevel));
        Assert.Equal((1, 1), (g.Controller.world, g.Controller.level));
        Assert.Equal((1, 1), (g.Effects.worldNo, g.Effects.stageNo));
    }

    /// <summary>
    /// The levels that give a gift here end in 4 or 9. Levels 5 and 10 come right after such levels
    /// and catch a count that is off by one.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(59, true)]
    [InlineData(1, false)]
    [InlineData(5, false)]
    [InlineData(10, false)]
    public void Gift_levels_ask_for_the_gift_dialog_once_half_a_second_after_the_start(int level, bool gift)
    {
        using var g = new PlayGame(2, level);
        Assert.Equal(gift, UtilsGame.IsGiftReceived(2, level)); // stored before the dialog opens
        // 0.4 s is still short of the half second. The check at 1 s leaves the dialog time to
        // open.
        g.host.StepFor(0.4f);
        Assert.False(GiftShowing(g));
        g.host.StepFor(0.6f);
        Assert.Equal(gift, GiftShowing(g));
        // A dialog that could not be made would leave a "failed" line in the log, which the checks
        // on visibility alone could miss.
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
    }

    /// <summary>
    /// A gift dialog may exist without being seen, so it counts only when it is active along with
    /// its parents and also says that it is showing.
    /// </summary>
    static bool GiftShowing(PlayGame g) =>
        g.host.FindAll<GiftDialog>().Any(d => d.gameObject.ActiveInHierarchy && d.IsShowing());

    [Fact]
    public void A_gift_level_left_before_its_dialog_opened_gives_no_second_gift()
    {
        using var g = new PlayGame(1, 4);
        g.host.StepFor(0.1f);
        g.Controller.ResetScene(); // the player leaves at once
        // Long enough for both ways a dialog could wrongly appear: the call still waiting from the
        // scene that was left, and a new request from the scene that replaced it. The first must
        // end with its scene, and the second is held back by the stored mark.
        g.host.StepFor(1.5f);
        Assert.True(UtilsGame.IsGiftReceived(1, 4));
        Assert.False(GiftShowing(g));
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, false)]
    public void The_lesson_shows_on_the_first_level_only_one_and_a_half_seconds_after_the_start(int world, int level, bool shown)
    {
        using var g = new PlayGame(world, level);
        // The lesson object is there on other levels too, only inactive, so the test can ask about
        // it in all three cases.
        var tutorial = g.Controller.tutorial!;
        // 1.4 s and then 1.6 s stand on either side of the 1.5 s delay.
        g.host.StepFor(1.4f);
        Assert.False(tutorial.ActiveSelf);
        g.host.StepFor(0.2f);
        Assert.Equal(shown, tutorial.ActiveSelf);
    }

    [Fact]
    public void The_lesson_goes_when_the_player_taps_and_comes_back_on_every_visit()
    {
        using var g = new PlayGame(1, 1);
        g.host.StepFor(1.6f);
        Assert.True(g.Controller.tutorial!.ActiveSelf);
        g.host.Click(new System.Numerics.Vector3(0f, 4f, 0f));
        Assert.False(g.Controller.tutorial!.ActiveSelf);

        // Level 1 is still unfinished, so the new visit shows the lesson again. The 2.5 s cover
        // the reload as well as the 1.5 s delay.
        g.Controller.ResetScene();
        g.host.StepFor(2.5f);
        Assert.True(g.Controller.tutorial!.ActiveSelf);
    }

    [Fact]
    public void Once_the_first_level_is_finished_the_lesson_stays_away()
    {
        using var g = new PlayGame(1, 1);
        g.Solve();
        g.host.StepFor(4f);
        // Level 2 being unlocked proves that the win was stored. Without this line the lesson
        // could stay away for some other reason and the test would still pass.
        Assert.Equal(2, LevelController.GetUnlockLevel(1));
        g.Controller.ResetScene();
        g.host.StepFor(2.5f);
        Assert.False(g.Controller.tutorial!.ActiveSelf);
    }

    [Fact]
    public void Under_the_pause_dialog_the_lesson_is_out_of_sight_and_still_and_it_begins_again_after()
    {
        using var g = new PlayGame(1, 1);
        g.host.StepFor(1.7f);
        var tutorial = g.Controller.tutorial!;
        var hand = tutorial.Find("Hand")!;
        g.host.Click(g.Find("PauseButton")!);
        g.host.StepFor(0.5f);
        Assert.True(tutorial.ActiveSelf); // a tap on the pause button does not dismiss it
        // Only the hand is hidden while the lesson object stays active; that is how the lesson can
        // begin again without a new start.
        Assert.False(hand.ActiveSelf);
        // The position is compared after a full second under the dialog, so a hand that went on
        // moving unseen would be caught.
        var at = hand.transform.position;
        g.host.StepFor(1f);
        Assert.Equal(at, hand.transform.position);
        Hexorra.Framework.DialogController.Live!.CloseCurrentDialog();
        // Leaves time for the dialog to close and for the hand to reappear and move off from where
        // it stood.
        g.host.StepFor(1.2f);
        Assert.True(hand.ActiveSelf);
        Assert.NotEqual(at, hand.transform.position);
    }

    [Fact]
    public void The_lesson_goes_when_a_piece_is_set_down()
    {
        using var g = new PlayGame(1, 1);
        g.host.StepFor(1.6f);
        var tutorial = g.Controller.tutorial!;
        var hand = tutorial.Find("Hand")!;
        var before = hand.transform.position;
        // The hand has to be caught moving before the drop, or its absence afterwards would say
        // nothing about a working lesson.
        g.host.StepFor(0.8f);
        Assert.NotEqual(before, hand.transform.position); // the hand shows the way
        g.Drop(0, 0, 0);
        Assert.False(tutorial.ActiveSelf);
        Assert.Equal(Hexorra.Board.Piece.Status.OnBoard, g.Board.pieces[0].status);
    }

    [Fact]
    public void Captions_come_from_the_language_row_with_the_number_right_after_its_text()
    {
        // The number is appended with nothing in between, so any gap must be in the text itself:
        // "Stufe " ends in a space and gives "Stufe 3", while the move caption ends in a colon and
        // gives a 0 right behind it.
        const string table = "{\"list\": [{\"id\": 10, \"fontNo\": 0, \"LevelName\": \"Stufe \", \"Move\": \"Z\u00fcge:\", \"Completed\": \"Geschafft\"}]}";
        using var g = new PlayGame(1, 3, languageTable: table);
        g.host.StepFor(0.25f);
        Assert.Equal("Stufe 3", g.Controller.levelText!.text);
        Assert.Equal("Z\u00fcge:0", g.Effects.moveText!.text);
        g.Solve();
        // No step follows Solve, so the panel must already exist, with its texts written, when
        // Solve returns.
        var panel = g.host.Find<CompleteEvent>()!;
        Assert.Equal("Stufe 3", panel.levelText!.text);
        Assert.Equal("Geschafft", panel.completedText!.text);
    }

    [Fact]
    public void A_row_without_the_caption_texts_shows_them_empty_rather_than_in_English()
    {
        // The row is found but has none of the caption texts. Each caption then loses its words
        // and keeps only its number, "3" and "0", and the completed text is empty.
        const string table = "{\"list\": [{\"id\": 10, \"fontNo\": 0, \"Challenge\": \"Reto\"}]}";
        using var g = new PlayGame(1, 3, languageTable: table);
        g.host.StepFor(0.25f);
        Assert.Equal("3", g.Controller.levelText!.text);
        Assert.Equal("0", g.Effects.moveText!.text);
        g.Solve();
        Assert.Equal("", g.host.Find<CompleteEvent>()!.completedText!.text);
    }
}
