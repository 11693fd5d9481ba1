/*
 * Plays across several scenes in one run, so that what one screen saves is what the next one
 * reads. Taps go to the real buttons, and after each one the host is stepped long enough for the
 * scene change before the active scene is checked. Levels are truly solved, by dragging the
 * pieces, so stars and unlock marks come from the game itself and not from a prepared save. The
 * second test prepares just the position, level 60 of world 1, and finishes it in the same way.
 */
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Scenes.Levels;

namespace Hexorra.Tests.Worlds;

/// <summary>A new player's first minutes, through the real screens from the title onwards.</summary>
public sealed class JourneyTests
{
    [Fact]
    public void From_the_title_through_the_daily_gift_a_world_and_a_level_back_to_the_stars_it_earned()
    {
        using var g = new WorldsGame(scene: GameScenes.Title, dailyGiftTaken: false);
        g.host.Click(g.host.FindNode("PlayButton")!);
        g.host.StepFor(2.2f);
        Assert.Equal(GameScenes.Worlds, SceneLoader.activeIndex);

        var gift = g.ShownGift!;
        Assert.Equal(DialogType.DailyGift, gift.dialogType);
        g.TapBox(gift);
        g.host.StepFor(1.2f);
        // Kept for the end of the level: the count must be the same then, so neither the level nor
        // the return to the worlds may change it.
        int hints = g.Hints;
        Assert.InRange(hints, 6, 7);
        g.host.Click(gift.after!.Find("TakeButton")!);
        g.host.StepFor(0.5f);

        g.host.Click(g.World(1).gameObject);
        g.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Levels, SceneLoader.activeIndex);
        g.host.Click(g.Level(1).gameObject);
        g.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Game, SceneLoader.activeIndex);

        Solve(g);
        var complete = g.host.Find<CompleteDialog>()!;
        g.host.Click(complete.gameObject.Find("Panel/Buttons/BackButton")!);
        g.host.StepFor(1.5f);

        Assert.Equal(GameScenes.Worlds, SceneLoader.activeIndex);
        Assert.Null(g.ShownGift); // the daily gift was today's already
        Assert.Equal("3", g.Heading.totalStarText!.text);
        // A world has 60 levels of up to 3 stars, hence 180; the one level solved gave 3.
        Assert.Equal("3/180", g.World(1).progressText!.text);
        Assert.Equal(hints, g.Hints);

        g.host.Click(g.World(1).gameObject);
        g.host.StepFor(1.5f);
        var first = g.Level(1);
        // Solving level 1 moved the unlock mark to 2, which makes level 1 passed and level 2 the
        // current one.
        Assert.Equal(LevelTile.PassSprite, first.GetComponent<Image>()!.sprite);
        Assert.Equal(3, first.star.Count(s => s!.ActiveSelf));
        Assert.Equal(LevelTile.CurrentSprite, g.Level(2).GetComponent<Image>()!.sprite);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains(" ERROR "));
    }

    [Fact]
    public void Finishing_the_last_level_of_world_one_leads_to_the_world_screen_with_world_two_open_and_celebrated_once()
    {
        // Mark 60 with stage 60 makes the last level the current one. The save holds no stars, so
        // world 2 cannot open through its 150-star threshold; finishing the level must open it.
        using var g = new WorldsGame(scene: GameScenes.Game, seed: p =>
        {
            p.SetInt("WorldNo", 1);
            p.SetInt("StageNo", 60);
            p.SetInt("unlocked_level_world_1", 60);
            p.SetInt("RateDone", 1); // no rating prompt over level 60
        });
        Solve(g);
        var complete = g.host.Find<CompleteDialog>()!;
        g.host.Click(complete.gameObject.Find("Panel/Buttons/NextButton")!);
        g.host.StepFor(1.5f);

        Assert.Equal(GameScenes.Worlds, SceneLoader.activeIndex);
        Assert.True(g.CelebrationShown);
        Assert.True(g.World(2).GetComponent<Button>()!.interactable);
        Assert.True(g.World(1).allClear!.ActiveSelf);

        // The celebration is marked as shown in the save, so a fresh visit to the same screen
        // stays quiet.
        g.Visit(GameScenes.Worlds);
        Assert.False(g.CelebrationShown);
    }

    /// <summary>Drags every piece the level needs to its place and waits for the level-complete dialog's buttons.</summary>
    static void Solve(WorldsGame g)
    {
        var board = TileRegion.instance;
        // Redundant pieces have no place in the solution and stay where they are. The list is
        // copied first, so the loop does not depend on the board leaving its own list unchanged
        // while pieces are dropped.
        foreach (var piece in board.pieces.Where(p => !p.isRedundant).ToList())
        {
            g.host.Press(piece.tileCenter.transform.position);
            // A held piece floats upDelta away from the pointer, so the pointer has to stop that
            // much short for the piece itself to lie over its slot.
            g.host.DragTo(board.slots[piece.defaultPositions[0]].transform.position - piece.upDelta);
            g.host.Release();
            g.host.StepFor(1.0f);
        }
        // The wait grows with the board, 0.03 seconds a slot on top of 5: a board of 20 slots gets
        // 5.6 seconds.
        g.host.StepFor(board.slots.Count * 0.03f + 5f);
    }
}
