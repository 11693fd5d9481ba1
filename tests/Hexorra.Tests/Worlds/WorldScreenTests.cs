/*
 * Checks what the world screen makes of a save: the star totals, which worlds are open, and when
 * the celebration of a new grade appears. Worlds 2, 3 and 4 open at 150, 320 and 720 stars in
 * total, or through a stored "WorldOpen_n" mark, which keeps them open from then on. A separate
 * "isGradeUp_n" mark records that the opening was celebrated. The screen works this out as it
 * opens, so the tests seed the save first, start on the screen, and read both its nodes and the
 * marks it wrote back.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Worlds;

public sealed class WorldScreenTests
{
    [Fact]
    public void A_fresh_start_shows_no_stars_world_one_open_and_the_others_locked_with_what_they_need()
    {
        using var g = new WorldsGame();
        Assert.Equal("0", g.Heading.totalStarText!.text);

        var first = g.World(1);
        Assert.Equal("0/180", first.progressText!.text);
        Assert.True(first.back!.ActiveSelf);
        Assert.False(first.gradeInfo!.ActiveSelf);
        Assert.True(first.GetComponent<Button>()!.interactable);
        Assert.Equal(g.English.Beginner, first.gradeText!.text);
        Assert.Equal(g.English.Collected, first.collectedObject!.GetComponent<Text>()!.text);

        // With no stars at all, the text of a locked world is "0 / " and its threshold, and its
        // button cannot be pressed.
        foreach (var (world, needed, name) in new[] { (2, "0 / 150", g.English.Standard), (3, "0 / 320", g.English.Advanced), (4, "0 / 720", g.English.Smart) })
        {
            var button = g.World(world);
            Assert.Equal(needed, button.gradestarText!.text);
            Assert.Equal(name, button.gradeText!.text);
            Assert.True(button.gradeInfo!.ActiveSelf);
            Assert.False(button.back!.ActiveSelf);
            Assert.False(button.GetComponent<Button>()!.interactable);
            // Entry 0 of buttonSprite is the locked skin and entry 1 the open one.
            Assert.Equal(button.buttonSprite[0], button.buttonSkin!.sprite);
            Assert.False(button.allClear!.ActiveSelf);
        }

        // World 5 has a name but no threshold to show and no button.
        var master = g.World(5);
        Assert.Equal(g.English.Master, master.gradeText!.text);
        Assert.Equal(g.English.Coming, g.Heading.commingSoonText!.text);
        Assert.Null(master.GetComponent<Button>()); // still to come: nothing to choose
        Assert.Equal(g.English.Challenge, g.Heading.challengeNameText!.text);
        Assert.False(g.CelebrationShown);
    }

    public static TheoryData<int, int, bool, bool, bool> Totals => new()
    {
        // stars in worlds 1..3 (3 stars a level), world 2 open, world 3 open, world 4 open
        { 49, 0, false, false, false },  // 147 stars
        { 50, 0, true, false, false },   // 150: the threshold itself opens world 2
        { 60, 47, true, true, false },   // 180 + 141 = 321
        { 60, 60, true, true, false },   // 360, with world 3 all done: world 4 wants 720, the whole game
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void The_total_opens_the_worlds_whose_threshold_it_reaches(int levelsOfWorld1, int levelsOfWorld2, bool open2, bool open3, bool open4)
    {
        using var g = new WorldsGame(seed: p =>
        {
            WorldsGame.Rate(p, 1, levelsOfWorld1, 3);
            WorldsGame.Rate(p, 2, levelsOfWorld2, 3);
        });
        // The levels are rated 3 stars each: 60 and 47 levels give 3 * 107 = 321, one star over
        // what 320 asks.
        int total = 3 * (levelsOfWorld1 + levelsOfWorld2);
        Assert.Equal(total.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Heading.totalStarText!.text);
        Assert.Equal(3 * levelsOfWorld1 + "/180", g.World(1).progressText!.text);
        Assert.Equal(3 * levelsOfWorld2 + "/180", g.World(2).progressText!.text);
        Assert.Equal(open2, g.World(2).GetComponent<Button>()!.interactable);
        Assert.Equal(open3, g.World(3).GetComponent<Button>()!.interactable);
        Assert.Equal(open4, g.World(4).GetComponent<Button>()!.interactable);
        // An opening must also be saved, and a world still short of its threshold must leave its
        // mark at 0.
        Assert.Equal(open2 ? 1 : 0, g.Prefs.GetInt("WorldOpen_2"));
        Assert.Equal(open4 ? 1 : 0, g.Prefs.GetInt("WorldOpen_4"));
        if (!open4) Assert.Equal(total + " / 720", g.World(4).gradestarText!.text);
        // World 2 has the lowest threshold, so whenever a total opens anything it opens world 2;
        // its state alone tells whether there is something to celebrate.
        Assert.Equal(open2, g.CelebrationShown);
    }

    [Fact]
    public void The_celebration_of_a_new_grade_comes_once_for_several_worlds_opened_together()
    {
        // 180 + 141 = 321 stars reach 150 and 320 at once, so worlds 2 and 3 open on the same
        // visit.
        using var g = new WorldsGame(seed: p =>
        {
            WorldsGame.Rate(p, 1, 60, 3);
            WorldsGame.Rate(p, 2, 47, 3);
        });
        Assert.True(g.CelebrationShown);
        // One celebration marks both worlds as done. Were world 3 left unmarked, the next visit
        // would celebrate a second time.
        Assert.Equal(1, g.Prefs.GetInt("isGradeUp_2"));
        Assert.Equal(1, g.Prefs.GetInt("isGradeUp_3"));
        Assert.Equal(0, g.Prefs.GetInt("isGradeUp_4"));

        g.Visit(GameScenes.Worlds);
        Assert.False(g.CelebrationShown);
        Assert.True(g.World(3).GetComponent<Button>()!.interactable); // opened for good
    }

    [Fact]
    public void Finishing_the_last_level_of_a_world_opens_the_next_one_whatever_the_total()
    {
        using var g = new WorldsGame(seed: p =>
        {
            // One star a level gives 60 in total, far below 150, so the mark alone can be what
            // opens world 2.
            WorldsGame.Rate(p, 1, 60, 1);
            p.SetInt("unlocked_level_world_1", 61);
            p.SetInt("WorldOpen_2", 1); // as the level-complete panel leaves it after level 60
        });
        var second = g.World(2);
        Assert.True(second.GetComponent<Button>()!.interactable);
        Assert.True(second.back!.ActiveSelf);
        Assert.False(second.gradeInfo!.ActiveSelf);
        Assert.Equal(second.buttonSprite[1], second.buttonSkin!.sprite);
        Assert.True(g.World(1).allClear!.ActiveSelf);
        // The unlock mark is 61, but the count of passed levels is one less, the full 60.
        Assert.Equal(60, g.World(1).passLevel);
        // The opening came from outside this screen, yet isGradeUp_2 is still unset, so the
        // celebration is due here.
        Assert.True(g.CelebrationShown);
        Assert.Equal("60 / 320", g.World(3).gradestarText!.text);
    }

    [Fact]
    public void A_damaged_rating_counts_as_the_nearest_real_one()
    {
        // 99 is held to 3, -4 to 0, and 2 stays, which makes 5. Taken raw, the sum would be 97 and
        // the damage would show in the total.
        using var g = new WorldsGame(seed: p =>
        {
            p.SetInt("World1_1", 99);
            p.SetInt("World1_2", -4);
            p.SetInt("World1_3", 2);
        });
        Assert.Equal("5", g.Heading.totalStarText!.text);
        // The log names the key and the value found there, so a damaged save can be traced.
        Assert.Contains(g.host.logLines, l => l.Contains("World1_1") && l.Contains("99"));
        Assert.Equal(0, g.Prefs.GetInt("WorldOpen_2"));
    }

    [Fact]
    public void Choosing_an_open_world_leads_to_its_level_screen_and_a_locked_one_leads_nowhere()
    {
        using var g = new WorldsGame(seed: p =>
        {
            p.SetInt("WorldOpen_2", 1);
            // Without this mark the celebration would come up over the worlds that are about to be
            // tapped.
            p.SetInt("isGradeUp_2", 1); // celebrated on an earlier visit
        });
        g.host.Click(g.World(3).gameObject);
        g.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Worlds, SceneLoader.activeIndex);

        g.host.Click(g.World(2).gameObject);
        g.host.Click(g.World(2).gameObject); // a second tap while leaving changes nothing
        Assert.Equal(2, GameState.chosenWorld);
        Assert.Equal(2, g.Prefs.GetInt("WorldNo"));
        // The single sound covers all three taps: the locked world made none, and neither did the
        // second tap on world 2.
        Assert.Single(g.host.sounds, s => s.clip == "click");
        // After 0.45 seconds the world screen is still active, and 1.2 seconds later the level
        // screen is: the change is delayed, which is what leaves room for a second tap.
        g.host.StepFor(0.45f);
        Assert.Equal(GameScenes.Worlds, SceneLoader.activeIndex);
        g.host.StepFor(1.2f);
        Assert.Equal(GameScenes.Levels, SceneLoader.activeIndex);
    }

    [Fact]
    public void The_back_key_and_the_back_button_return_to_the_title()
    {
        using var g = new WorldsGame();
        g.host.Back();
        g.host.StepFor(1.2f);
        Assert.Equal(GameScenes.Title, SceneLoader.activeIndex);

        // The first way out has left the screen, so it is entered afresh to try the button on it.
        g.Visit(GameScenes.Worlds);
        g.host.Click(g.host.FindNode("BackButton")!);
        g.host.StepFor(1.2f);
        Assert.Equal(GameScenes.Title, SceneLoader.activeIndex);
    }
}
