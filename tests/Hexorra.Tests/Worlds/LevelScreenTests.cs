/*
 * Opens the level screen on prepared saves and checks its 60 tiles, its three pages of 20 and the
 * ways off it. What a tile shows follows from the world's unlock mark: levels below it are passed,
 * the level at the mark is current, those above are locked, and 61 means that all are passed. The
 * stars come from separate keys, one a level. Since the screen reads the save as it opens, a test
 * passes its values to LevelScreen, which writes them first, and then looks at tiles, pages or the
 * active scene.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Scenes.Levels;

namespace Hexorra.Tests.Worlds;

public sealed class LevelScreenTests
{
    /// <summary>
    /// Starts on the level screen of the given world. The caller's seed runs after WorldNo is
    /// written, so it could also replace the world.
    /// </summary>
    static WorldsGame LevelScreen(int world, Action<PrefStore>? seed = null)
    {
        var g = new WorldsGame(scene: GameScenes.Levels, seed: p =>
        {
            p.SetInt("WorldNo", world);
            seed?.Invoke(p);
        });
        return g;
    }

    static SnapScrollRect Pages(WorldsGame g) => g.host.Find<SnapScrollRect>()!;

    /// <summary>
    /// The page is (mark - 1) / 20 in whole numbers, held to 2 at most: 20 gives 0, 21 gives 1, and
    /// 61 would give 3 but shows page 2.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 2)] // all finished: page 3 does not exist, the last page shows
    public void The_screen_opens_on_the_page_of_the_unlock_mark(int unlocked, int page)
    {
        using var g = LevelScreen(2, p => p.SetInt("unlocked_level_world_2", unlocked));
        var pages = Pages(g);
        Assert.Equal(page, pages.index);
        // The scroll position must match the page's snap point to three decimals, so the screen
        // opens already at rest on its page and not on the way there.
        Assert.Equal(pages.points[page], pages.scroll!.horizontalNormalizedPosition, 3);
        for (int i = 0; i < 3; i++) Assert.Equal(i == page, pages.indicators[i].ActiveSelf);
        // Level page * 20 + 1 is the first tile of the page, for example 41 on page 2.
        var first = g.Level(page * 20 + 1).transform.position;
        Assert.InRange(first.X, -3.6f, 3.6f); // the page's tiles are on screen
    }

    [Fact]
    public void A_fresh_world_one_shows_level_one_current_and_every_other_level_locked()
    {
        using var g = LevelScreen(1);
        Assert.Equal(60, g.Levels.Count);
        Assert.Equal(0, Pages(g).index);
        var first = g.Level(1);
        Assert.Equal(LevelTile.CurrentSprite, first.GetComponent<Image>()!.sprite);
        Assert.True(first.stars!.ActiveSelf);
        // "stars" is the row and "star" its single stars: the current level shows the row with
        // none of them lit.
        Assert.All(first.star, s => Assert.False(s!.ActiveSelf));
        Assert.All(g.Levels.Skip(1), l =>
        {
            Assert.Equal(LevelTile.LockedSprite, l.GetComponent<Image>()!.sprite);
            Assert.False(l.GetComponent<Button>()!.interactable);
            Assert.True(l.levelText!.gameObject.ActiveSelf); // its number still shows, dimmed
            Assert.Equal(l.level.ToString(System.Globalization.CultureInfo.InvariantCulture), l.levelText.text);
            Assert.True(l.levelText.color.a < 0.9f);
            Assert.False(l.stars!.ActiveSelf);
            Assert.True(l.lockIcon!.ActiveSelf);
        });
        Assert.Equal(g.English.Beginner, g.host.Find<SelectLevelController>()!.worldText!.text);
    }

    [Fact]
    public void Passed_levels_show_the_stars_they_earned_and_the_current_one_an_empty_row()
    {
        using var g = LevelScreen(3, p =>
        {
            // Mark 5 makes levels 1 to 4 passed, 5 current and 6 locked. World3_3 is left out on
            // purpose: a passed level without a rating shows no stars.
            p.SetInt("unlocked_level_world_3", 5);
            p.SetInt("World3_1", 3);
            p.SetInt("World3_2", 2);
            p.SetInt("World3_4", 1);
            p.SetInt("World3_5", 7); // damaged: shown as three, never more stars than there are
        });
        int[] expected = { 3, 2, 0, 1, 3 };
        for (int level = 1; level <= 5; level++)
        {
            var b = g.Level(level);
            Assert.Equal(level < 5 ? LevelTile.PassSprite : LevelTile.CurrentSprite, b.GetComponent<Image>()!.sprite);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), b.levelText!.text);
            Assert.True(b.levelText.gameObject.ActiveSelf);
            Assert.True(b.stars!.ActiveSelf);
            Assert.Equal(expected[level - 1], b.star.Count(s => s!.ActiveSelf));
            Assert.True(b.GetComponent<Button>()!.interactable);
        }
        Assert.Equal(LevelTile.LockedSprite, g.Level(6).GetComponent<Image>()!.sprite);
        // The sum uses the corrected rating as well: 3 + 2 + 0 + 1 + 3 = 9, where the raw 7 would
        // give 13.
        Assert.Equal("9/180", g.host.FindNode("WorldStars")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_finished_world_shows_every_level_passed()
    {
        // 61 lies one past the last level, so no tile is left to be the current one.
        using var g = LevelScreen(1, p => p.SetInt("unlocked_level_world_1", 61));
        Assert.All(g.Levels, l => Assert.Equal(LevelTile.PassSprite, l.GetComponent<Image>()!.sprite));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_title_is_the_grade_name_of_the_stored_world(int world)
    {
        using var g = LevelScreen(world);
        // The index is the world number, with an empty entry for 0. World 7 lies past the end, and
        // the screen must then show an empty title instead of failing.
        var names = new[] { "", g.English.Beginner, g.English.Standard, g.English.Advanced, g.English.Smart, g.English.Master };
        Assert.Equal(world < names.Length ? names[world] : "", g.host.Find<SelectLevelController>()!.worldText!.text);
    }

    [Fact]
    public void Choosing_a_level_plays_it_and_a_locked_level_cannot_be_chosen()
    {
        // Mark 3 puts the border between the two clicks: level 4 is locked, level 3 is the last
        // one open.
        using var g = LevelScreen(1, p => p.SetInt("unlocked_level_world_1", 3));
        g.host.Click(g.Level(4).gameObject);
        g.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Levels, SceneLoader.activeIndex);

        g.host.Click(g.Level(3).gameObject);
        // The choice is in GameState and in the save right after the click, before the scene
        // changes, as the game scene takes its level from there.
        Assert.Equal(3, GameState.chosenLevel);
        Assert.Equal(3, g.Prefs.GetInt("StageNo"));
        g.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Game, SceneLoader.activeIndex);
        Assert.Equal(3, MainController.instance.level);
    }

    [Fact]
    public void The_finger_and_the_arrows_turn_the_pages()
    {
        using var g = LevelScreen(1);
        var pages = Pages(g);
        // A drag of 5 units to the left over 30 frames turns one page on; the second that follows
        // lets the page settle on its snap point.
        g.host.Drag(new Vector3(2.5f, -0.5f, 0f), new Vector3(-2.5f, -0.5f, 0f), frames: 30);
        g.host.StepFor(1.0f);
        Assert.Equal(1, pages.index);
        // Three pages lie at 0, 0.5 and 1 of the scroll range, so 0.5 is the middle one.
        Assert.Equal(0.5f, pages.scroll!.horizontalNormalizedPosition, 2);

        g.host.Click(g.host.FindNode("NextPage")!);
        g.host.StepFor(1.0f);
        Assert.Equal(2, pages.index);
        Assert.True(pages.indicators[2].ActiveSelf);
        g.host.Click(g.host.FindNode("PreviousPage")!);
        g.host.StepFor(1.0f);
        Assert.Equal(1, pages.index);
        Assert.Equal(GameScenes.Levels, SceneLoader.activeIndex); // a drag over the tiles chose no level
    }

    [Fact]
    public void No_arrow_shows_or_answers_where_there_is_no_page_to_turn_to()
    {
        using var g = LevelScreen(1);
        var pages = Pages(g);
        var previous = g.host.FindNode("PreviousPage")!;
        var next = g.host.FindNode("NextPage")!;
        var items = new List<DrawItem>();
        // Tells whether an arrow really reaches the screen. The draw list holds the drawn parts,
        // which may be children of the arrow, so each item's parents are climbed until the arrow
        // or the root is met.
        bool Drawn(Node arrow)
        {
            g.host.engine.BuildDrawList(items);
            return items.Any(d => { for (var t = d.transform; t != null; t = t.Parent) if (t.node == arrow) return true; return false; });
        }

        Assert.False(Drawn(previous));
        Assert.True(Drawn(next));
        // The click goes to the place of the undrawn arrow: being invisible is not enough, it must
        // not react either.
        g.host.Click(previous);
        g.host.StepFor(0.5f);
        Assert.Equal(0, pages.index);
        g.host.Click(next);
        g.host.StepFor(0.8f);
        // Each turn gets 0.8 seconds before the next click, so that two clicks move two pages,
        // from 0 to 2.
        g.host.Click(next);
        g.host.StepFor(0.8f);
        Assert.Equal(2, pages.index);
        Assert.True(Drawn(previous));
        Assert.False(Drawn(next));
        g.host.Click(next);
        g.host.StepFor(0.5f);
        Assert.Equal(2, pages.index);
    }

    [Fact]
    public void The_back_key_returns_to_the_world_screen()
    {
        using var g = LevelScreen(1);
        g.host.Back();
        g.host.StepFor(1.2f);
        Assert.Equal(GameScenes.Worlds, SceneLoader.activeIndex);
    }
}
