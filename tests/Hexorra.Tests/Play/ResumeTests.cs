/*
 * Plays level 3 to its end and level 4 halfway, shuts the engine down, then starts a second game
 * over the same data folder and compares what it reads back. The second game does nothing to earn
 * the values it is asked for, so they can come only from what the first one stored.
 */
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Tests.Play;

public sealed class ResumeTests : IDisposable
{
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "hexorra-resume-" + Guid.NewGuid().ToString("N"));
    public void Dispose() { try { Directory.Delete(dataDir, true); } catch (IOException) { } }

    [Fact]
    public void Quitting_mid_level_and_starting_again_keeps_what_the_game_stores()
    {
        var levels = new[] { (1, 3), (1, 4) };
        // Level 4's gift was taken on an earlier visit, so no gift dialog covers the controls.
        using (var g = new PlayGame(1, 3, levels: levels, dataDir: dataDir,
                                    prepare: e => e.prefs.SetInt(ProgressKeys.ReceivedGift(1, 4), 1)))
        {
            g.Solve();
            g.host.StepFor(4f);
            g.host.Click(g.Find("NextButton")!);
            g.host.StepFor(1f);
            Assert.Equal(4, g.Controller.level);
            g.host.Click(g.Find("HintButton")!);
            g.Drop(0, 0, 0);
            // Shut down explicitly before the block ends, with one piece down and one hint asked
            // for in level 4.
            g.host.engine.Shutdown(); // the window closes mid-level
        }

        // With seedChoice off the game must find its level through the stored choice, which the
        // first assert checks.
        using (var g = new PlayGame(1, 4, levels: levels, dataDir: dataDir, seedChoice: false))
        {
            Assert.Equal(4, g.Controller.level); // the stored choice
            Assert.Equal(4, GameState.hint.GetValue());
            Assert.Equal(3, g.Prefs.GetInt("World1_3"));
            Assert.Equal(4, LevelController.GetUnlockLevel(1));
            Assert.Equal("{\"piecesPrefs\":[]}", UtilsGame.GetLevelData(1, 3));
            // One drop was made in the unfinished level 4, while solving level 3 took two.
            Assert.Equal(1, UtilsGame.GetNumMoves(1, 4));
            Assert.Equal(2, UtilsGame.GetNumMoves(1, 3));
            Assert.True(UtilsGame.IsGiftReceived(1, 4));
            g.host.StepFor(1f);
            Assert.DoesNotContain(g.host.FindAll<GiftDialog>(), d => d.IsShowing()); // given once, already
            // No dialog is answered in this run, so the piece dropped earlier still lies at the
            // bottom.
            Assert.All(g.Board.pieces, p => Assert.Equal(Hexorra.Board.Piece.Status.OnBottom, p.status));
        }
    }
}
