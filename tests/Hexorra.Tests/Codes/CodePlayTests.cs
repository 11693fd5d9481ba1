/*
 * Follows a level code through the running game: copied in one place, put on the clipboard, then
 * opened as a try-out from the title, the home screen or the command line. Each test drives a
 * headless host by clicking named nodes and stepping time so that scene changes and dialogs can
 * finish. It then reads the active scene, the toast message, the loaded level and the stored
 * preferences. Refused codes must leave the player on the same screen, and a try-out must return
 * to the screen it was opened from.
 */
using Hexorra.Framework;
using Hexorra.Levels.Codes;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.LevelGen;
using Hexorra.Tests.Maker;

namespace Hexorra.Tests.Codes;

/// <summary>Codes as players pass them on: copied from the pause dialog or the maker, played from the title, the home screen or the command line.</summary>
public sealed class CodePlayTests
{
    [Fact]
    public void A_code_copied_from_the_pause_dialog_plays_the_same_level_on_another_players_game()
    {
        // Only this string passes between the two players. The first host is disposed before the
        // second starts, because MainController.instance and TryOut.Current are static.
        string code;
        using (var mine = new HeadlessHost(GameScenes.All, startScene: GameScenes.Game,
                   prepare: e => HexorraGame.Facts.chooseLevel!(e, 2, 17)))
        {
            mine.StepFor(1f);
            mine.Click(mine.FindNode("PauseButton")!);
            mine.StepFor(0.6f);
            mine.Click(mine.FindNode("CopyCodeButton")!);
            mine.StepFor(0.3f);
            code = mine.clipboard.GetText();
            Assert.StartsWith("HX1-", code);
            Assert.Equal(CodePlay.Copied, ToastText(mine));
            Assert.True(mine.FindNode("PauseDialog") is { ActiveInHierarchy: true }); // the dialog stays open
            // and the message is drawn over it, not hidden under it.
            var drawn = mine.Drawn();
            // Later entries are drawn on top. If the message is missing or still faint, FindIndex
            // gives -1 and the comparison below fails; the check on dialog keeps a dialog that was
            // not drawn from passing by accident.
            int message = drawn.FindIndex(d => d.graphic is Text { text: CodePlay.Copied } && d.opacity > 0.5f);
            int dialog = drawn.FindLastIndex(d => d.path.Contains("PauseDialog", StringComparison.Ordinal));
            Assert.True(message > dialog && dialog >= 0, $"the message is drawn at {message}, the dialog's last part at {dialog}");
        }

        // Pasted on the title, the screen every player passes.
        using var theirs = new HeadlessHost(GameScenes.All, startScene: GameScenes.Title);
        theirs.StepFor(0.5f);
        theirs.clipboard.SetText(code);
        theirs.Click(theirs.FindNode("PlayCodeButton")!);
        theirs.StepFor(1.5f);
        Assert.Equal(GameScenes.Game, theirs.engine.ActiveScene);
        var (positions, pieces) = LevelAssets.Level(2, 17);
        // Both texts are compared with the level's asset, so the code has to carry the tray places
        // as well as the cells.
        Assert.Equal((positions, pieces), (MainController.instance.gameLevel.positions, MainController.instance.gameLevel.pieces));
        Assert.Equal(CodePlay.Title, theirs.FindNode("LevelText")!.GetComponent<Text>()!.text);
        Assert.NotNull(TryOut.Current);
        Assert.False(theirs.FindNode("RateGUI")!.ActiveSelf); // a shared level is no level 10 of the journey

        theirs.Click(theirs.FindNode("TryOutBackButton")!);
        theirs.StepFor(1.5f);
        Assert.Equal(GameScenes.Title, theirs.engine.ActiveScene);
        Assert.False(theirs.engine.prefs.HasKey("StageNo")); // nothing of the journey was written
    }

    [Theory]
    [InlineData("", LevelCodeFault.NotACode)]
    [InlineData("my cat walked on the keyboard", LevelCodeFault.NotACode)]
    [InlineData("HX1-GwaIOyWOSRLEMAgD7_MWqIow2A_LlcdP4xzagCwWmVoWHcS4cfWyBwRhL", LevelCodeFault.BrokenText)]
    [InlineData("HX7-AAAAAAAA", LevelCodeFault.UnknownVersion)]
    public void A_bad_paste_says_why_on_screen_with_one_log_line_and_the_home_screen_goes_on(string pasted, LevelCodeFault fault)
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Home);
        host.StepFor(0.5f);
        host.clipboard.SetText(pasted);
        host.Click(host.FindNode("PlayCodeButton")!);
        host.StepFor(0.5f);
        Assert.Equal(GameScenes.Home, host.engine.ActiveScene);
        Assert.Null(TryOut.Current);
        // A refused code must not leave the preferences switched to scratch, where a later save of
        // the journey would not belong.
        Assert.False(host.engine.prefs.InScratch);
        // The wording is taken from decoding the same text, so the screen is held to the decoder's
        // message without repeating it here.
        var expected = LevelCode.Decode(pasted);
        Assert.Equal(fault, expected.Fault);
        Assert.Equal(expected.Message, ToastText(host));
        Assert.Single(host.logLines, l => l.Contains("Level code refused (" + fault + ")", StringComparison.Ordinal));
        // And the screen still answers.
        host.clipboard.SetText(LevelCode.Encode("0,0|0,1|", "0,0-0,1-3,3|"));
        host.Click(host.FindNode("PlayCodeButton")!);
        host.StepFor(1.5f);
        Assert.Equal(GameScenes.Game, host.engine.ActiveScene);
    }

    [Fact]
    public void A_code_on_the_command_line_opens_from_the_home_screen()
    {
        var (positions, pieces) = LevelAssets.Level(4, 60);
        var code = LevelCode.Encode(positions, pieces);
        // The code is handed over in prepare and the host starts in codeScene, the same two facts
        // the command line route relies on.
        using var host = new HeadlessHost(GameScenes.All, startScene: HexorraGame.Facts.codeScene,
                                          prepare: e => HexorraGame.Facts.openCode!(e, code));
        host.StepFor(1.5f);
        Assert.Equal(GameScenes.Game, host.engine.ActiveScene);
        Assert.Equal(pieces, MainController.instance.gameLevel.pieces);
        host.Click(host.FindNode("TryOutBackButton")!);
        host.StepFor(1.5f);
        Assert.Equal(GameScenes.Home, host.engine.ActiveScene); // and the code is not opened a second time
    }

    [Fact]
    public void The_maker_copies_the_code_of_a_level_it_can_finish_and_says_why_not_otherwise()
    {
        // Four cells cut into two upright pairs, so the level can be finished and a code may be
        // given out.
        const string board = "0,0|0,1|1,0|1,1|", cut = "0,0-0,1-2,0|1,0-1,1-5,0|";
        using (var desk = new MakerDesk(MakerDesk.Level(board, cut)))
        {
            desk.Tool("CopyCodeButton");
            var back = LevelCode.Decode(desk.host.clipboard.GetText());
            Assert.True(back.Ok, back.Detail);
            Assert.Equal((board, cut), (back.Positions, back.Pieces));
            Assert.Equal(CodePlay.Copied, desk.Status);
            Assert.Equal(CodePlay.Copied, ToastText(desk.host));
        }
        using (var desk = new MakerDesk(MakerDesk.Level(board, "")))
        {
            // With no pieces the board cannot be covered: the clipboard must stay empty and the
            // status line has to say why.
            desk.Tool("CopyCodeButton");
            Assert.Equal("", desk.host.clipboard.GetText());
            Assert.StartsWith("No code yet", desk.Status);
        }
    }

    /// <summary>
    /// A host without a Toast makes this throw, which fails the calling test.
    /// </summary>
    static string ToastText(HeadlessHost host) => host.Find<Toast>()!.messageTransform!.text;
}
