/*
 * Solves levels and follows the buttons of the complete dialog: next, replay and back. Each test
 * lets about three or four seconds pass after Solve so that the dialog is up, clicks, then steps
 * again for the scene change before it reads the active scene, the controller and the stored
 * prefs. GameState and the prefs outlive a scene load, so they show which level the click has
 * chosen.
 */
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Play;

public sealed class WorldEndAndNextTests
{
    [Fact]
    public void Level_60_opens_the_next_world_and_keeps_only_the_next_button_which_leaves_the_world()
    {
        // The threshold entry reads world, level, then the most moves for three, two and one
        // stars. One wasted move and two solving moves make three, which earns a single star. The
        // unlock mark starts at 60 so that finishing the level can push it to 61.
        using var g = new PlayGame(2, 60, thresholds: new[] { (2, 60, 1, 2, 3) }, prepare: e => e.prefs.SetInt("unlocked_level_world_2", 60));
        g.WasteMove();
        g.Solve(); // three moves: one star
        g.host.StepFor(3f);
        var panel = g.host.Find<CompleteEvent>()!;
        Assert.Equal(1, g.Prefs.GetInt("WorldOpen_3"));
        Assert.Equal(1, g.Prefs.GetInt("World2_60"));
        // The mark goes one past the last level of the world.
        Assert.Equal(61, LevelController.GetUnlockLevel(2));
        Assert.Equal(new[] { false, false, true }, panel.bottomButton.Select(b => b.ActiveSelf));
        Assert.Equal("NextButton", panel.bottomButton[2].name);
        g.host.Step();
        // Alone in its row, next stands in the middle of the panel, not in the right-hand slot.
        Assert.Equal(panel.transform.Parent!.position.X, panel.bottomButton[2].transform.position.X, 3);

        g.host.Click(panel.bottomButton[2]);
        g.host.StepFor(1f);
        Assert.NotEqual(GameScenes.Game, g.host.engine.ActiveScene);
        // Next leaves the chosen level at 60 here, where on level 59 it moves on by one.
        Assert.Equal(60, g.Prefs.GetInt("StageNo"));
        Assert.Equal(60, GameState.chosenLevel);
    }

    [Fact]
    public void Next_on_level_59_plays_level_60()
    {
        // Both levels are set up because the click loads the second one. The gift of level 59 is
        // marked as received so that no gift dialog gets in the way.
        using var g = new PlayGame(1, 59, levels: new[] { (1, 59), (1, 60) },
                                   prepare: e => e.prefs.SetInt(ProgressKeys.ReceivedGift(1, 59), 1));
        g.Solve();
        g.host.StepFor(4f);
        g.host.Click(g.Find("NextButton")!);
        g.host.StepFor(1f);
        Assert.Equal(GameScenes.Game, g.host.engine.ActiveScene);
        Assert.Equal(60, g.Controller.level);
        Assert.Equal(60, g.Prefs.GetInt("StageNo"));
        Assert.Equal(60, g.Effects.stageNo);
        Assert.True(GameState.canPlay);
        // The two moves spent on level 59 must not carry over.
        Assert.Equal(0, g.Effects.currentMove);
    }

    [Fact]
    public void Replay_from_the_complete_dialog_plays_the_same_level_from_a_fresh_count()
    {
        using var g = new PlayGame(1, 2);
        g.Solve();
        g.host.StepFor(4f);
        // Held so that the controller after the click can be told from this one: a new instance
        // means the level was built again, not just reset.
        var first = g.Controller;
        g.host.Click(g.Find("ReplayButton")!);
        g.host.StepFor(1f);
        Assert.NotSame(first, g.Controller);
        Assert.Equal(2, g.Controller.level);
        Assert.Equal(0, g.Effects.currentMove);
        Assert.True(GameState.canPlay);
        Assert.Null(g.host.Find<CompleteEvent>());
    }

    [Fact]
    public void The_back_key_leaves_the_complete_dialog_open_and_works_again_once_it_is_gone()
    {
        using var g = new PlayGame(1, 2);
        // Star data kept for the whole run, as a persistent set would keep it.
        var starData = new Hexorra.Platform.Node("StarData").AddComponent<StarData>();
        // The same instance has to survive the replay's scene load, or its dontExit flag could not
        // be read on both sides of it.
        Hexorra.Platform.SceneLoader.KeepAcrossLoads(starData.gameObject);
        g.Solve();
        g.host.StepFor(4f);
        // The flag is up while the complete dialog is open, and the back key then does nothing. It
        // must drop again when the dialog goes, or back would stay dead in the replayed level.
        Assert.True(starData.dontExit);
        g.host.Back();
        g.host.StepFor(0.5f);
        Assert.NotNull(g.host.Find<CompleteEvent>());

        g.host.Click(g.Find("ReplayButton")!);
        g.host.StepFor(1f);
        Assert.Null(g.host.Find<CompleteEvent>());
        Assert.False(starData.dontExit);
    }

    [Fact]
    public void Back_from_the_complete_dialog_leads_to_the_world_screen()
    {
        using var g = new PlayGame(3, 8);
        g.Solve();
        g.host.StepFor(4f);
        g.host.Click(g.Find("BackButton")!);
        g.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Worlds, g.host.engine.ActiveScene);
        // Finishing level 8 with three stars opens level 9, and leaving by the back button keeps
        // both.
        Assert.Equal(9, LevelController.GetUnlockLevel(3));
        Assert.Equal(3, g.Prefs.GetInt("World3_8"));
    }
}
