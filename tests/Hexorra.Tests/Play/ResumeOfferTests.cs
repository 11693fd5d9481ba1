/*
 * Plays a level that a second drop completes, stops after the first, and checks how the board kept
 * in prefs under a ResumeStore key comes back as a yes/no dialog. The tests that need a second
 * visit build another PlayGame over the same dataDir, so the folder on disk is what carries state
 * from one run to the next. Simulated time is stepped between an action and its asserts, because
 * dialogs open and answers take effect over several frames.
 */
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Play;

namespace Hexorra.Tests.Play;

/// <summary>A level left half done is offered as it was when the player comes back, until it is completed or replayed.</summary>
public sealed class ResumeOfferTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test gets its own folder and
    /// no kept board leaks into the next one.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "hexorra-offer-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// DirectoryNotFoundException is an IOException too, so a folder that was never made does not
    /// fail the test.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dataDir, true); } catch (IOException) { } }

    static readonly string Key = ResumeStore.Key(1, 3);

    PlayGame Start() => new(1, 3, dataDir: dataDir);

    /// <summary>Sets the first piece down and closes the window: the kept board is on disk, not only in memory.</summary>
    void LeaveHalfDone()
    {
        // The game is still running when prefs.json is read below, so the key must have been
        // written by the drop itself, not by closing.
        using var g = Start();
        g.Drop(0, 0, 0);
        Assert.Equal("{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,0\"}]}", g.Prefs.GetString(Key));
        Assert.Contains(Key, File.ReadAllText(Path.Combine(dataDir, "prefs.json"))); // written at once: a crash keeps it
    }

    /// <summary>
    /// The cast gives null both when no dialog is up and when the one in front is of another type.
    /// </summary>
    static YesNoDialog? Offer(PlayGame g) => DialogController.Live?.current as YesNoDialog;

    [Fact]
    public void Coming_back_offers_the_board_and_play_puts_it_back_counting_its_moves_until_completion_clears_it()
    {
        LeaveHalfDone();
        using var g = Start();
        g.host.StepFor(0.5f);
        var offer = Offer(g)!;
        Assert.Equal("ResumeDialog", offer.gameObject.name.Replace("(Clone)", ""));
        Assert.All(g.Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status)); // nothing moves before the answer
        Assert.True(g.host.Find<DialogOverlay>()!.overlay.enabled); // it dims the board behind it
        g.host.Click(offer.gameObject.Find("Panel/Yes")!);
        g.host.StepFor(1f);
        Assert.Equal(Piece.Status.OnBoard, g.Board.pieces[0].status);
        Assert.Equal(new System.Numerics.Vector2(0, 0), g.Board.pieces[0].boardPositions[0]);
        Assert.Equal(g.Board.slots[new System.Numerics.Vector2(0, 0)].transform.position, g.Board.pieces[0].tileCenter.transform.position);
        // The piece put back counts as one move, so the next drop makes two.
        Assert.Equal(1, g.Effects.currentMove);
        g.Drop(1, 1, 1);
        Assert.Equal(2, g.Effects.currentMove);
        Assert.False(g.Prefs.HasKey(Key)); // completed: nothing left to offer
        Assert.Equal("{\"piecesPrefs\":[]}", UtilsGame.GetLevelData(1, 3)); // the saved board keeps its own rules
    }

    [Fact]
    public void Replay_on_the_offer_starts_afresh_and_it_is_not_offered_again()
    {
        LeaveHalfDone();
        using (var g = Start())
        {
            g.host.StepFor(0.5f);
            g.host.Click(Offer(g)!.gameObject.Find("Panel/No")!);
            g.host.StepFor(0.5f);
            Assert.All(g.Board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
            Assert.False(g.Prefs.HasKey(Key));
            // The second game learns from the data folder alone that the offer was declined.
            g.host.engine.Shutdown();
        }
        using (var g = Start())
        {
            g.host.StepFor(0.5f);
            Assert.Null(Offer(g));
        }
    }

    [Fact]
    public void A_replay_from_the_pause_dialog_clears_the_kept_board()
    {
        using var g = Start();
        g.Drop(0, 0, 0);
        // Checked before the replay, so that the missing key afterwards is the replay's doing.
        Assert.True(g.Prefs.HasKey(Key));
        g.Controller.Replay();
        g.host.StepFor(1f);
        Assert.False(g.Prefs.HasKey(Key));
    }

    [Fact]
    public void A_kept_board_that_cannot_be_read_is_one_log_line_and_no_offer()
    {
        // The text has a number where the list belongs and no closing brace, so it cannot be
        // parsed. It is planted before the game starts, and the key must be gone afterwards.
        using var g = new PlayGame(1, 3, dataDir: dataDir, prepare: e => e.prefs.SetString(Key, "{\"piecesPrefs\": 7"));
        g.host.StepFor(0.5f);
        Assert.Null(Offer(g));
        Assert.Single(g.host.logLines, l => l.Contains(Key));
        Assert.False(g.Prefs.HasKey(Key));
    }

    [Fact]
    public void On_a_gift_level_the_gift_waits_for_the_answer_to_the_offer_and_neither_is_lost()
    {
        var key = ResumeStore.Key(1, 4);
        using var g = new PlayGame(1, 4, dataDir: dataDir,
                                   prepare: e => e.prefs.SetString(key, "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,0\"}]}"));
        g.host.StepFor(2f);
        var offer = Offer(g)!;
        Assert.Equal(DialogType.YesNo, offer.dialogType); // still the offer, 1.5 s after the gift was due
        g.host.Click(offer.gameObject.Find("Panel/Yes")!);
        g.host.StepFor(1f);
        Assert.Equal(Piece.Status.OnBoard, g.Board.pieces[0].status);
        // The gift becomes the current dialog once the offer is answered, with the piece already
        // back on the board.
        Assert.Equal(DialogType.LevelGift, DialogController.Live!.current?.dialogType);
    }
}
