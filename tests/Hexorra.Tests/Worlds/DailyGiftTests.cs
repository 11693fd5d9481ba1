/*
 * Checks on which days a once-a-day action may fire, first through the gift dialog of the world
 * screen and then on a bare DayAction component. The last firing is stored as a day number under
 * "day_action_" plus the action's name. Each test therefore sets the device clock or writes that
 * number, visits the screen or steps the host, and then looks at what fired.
 */
using Hexorra.Framework;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Worlds;

public sealed class DailyGiftTests
{
    static bool Offered(WorldsGame g)
    {
        // The dialog gets 0.6 seconds to appear; after that a null ShownGift, or a dialog of
        // another type, counts as not offered.
        g.host.StepFor(0.6f);
        return g.ShownGift is { dialogType: DialogType.DailyGift };
    }

    [Fact]
    public void The_daily_gift_is_offered_on_the_first_visit_not_again_that_day_and_again_after_midnight()
    {
        using var g = new WorldsGame(dailyGiftTaken: false, device: d => d.Now = new DateTime(2026, 12, 22, 23, 58, 0));
        Assert.True(Offered(g));
        var texts = g.ShownGift!.GetComponentInChildren<DailyGiftText>()!;
        Assert.Equal(g.English.DailyGiftName, texts.giftNameText!.text);
        Assert.Equal(g.English.DailyGiftInfo, texts.giftInfoText!.text);
        Assert.Equal(g.Today, g.Prefs.GetInt("day_action_" + WorldsScene.DailyGiftAction));

        g.ShownGift!.Close();
        g.Visit(GameScenes.Levels);
        g.Visit(GameScenes.Worlds);
        Assert.False(Offered(g));

        // The clock stands just 2 minutes 5 seconds past its starting value, so the change of date
        // brings the gift back, not 24 hours gone by.
        g.host.device.Now = new DateTime(2026, 12, 23, 0, 0, 5);
        g.Visit(GameScenes.Worlds);
        Assert.True(Offered(g));
    }

    [Fact]
    public void With_the_clock_set_back_the_gift_waits_until_the_stored_day_has_been_passed()
    {
        using var g = new WorldsGame(dailyGiftTaken: false);
        Assert.True(Offered(g));
        g.ShownGift!.Close();

        // If the gift was given on day D, the visits fall on D - 1, D and D + 1. The first two are
        // less than one day past the stored number, so winding the clock back and forth earns no
        // second gift.
        g.host.device.Now = g.host.device.Now.AddDays(-1);
        g.Visit(GameScenes.Worlds);
        Assert.False(Offered(g));

        g.host.device.Now = g.host.device.Now.AddDays(1); // back on the day it was last given
        g.Visit(GameScenes.Worlds);
        Assert.False(Offered(g));

        g.host.device.Now = g.host.device.Now.AddDays(1);
        g.Visit(GameScenes.Worlds);
        Assert.True(Offered(g));
    }

    [Theory]
    [InlineData(null, 1, true)]   // never fired
    [InlineData(0, 1, false)]     // fired today
    [InlineData(1, 1, true)]
    [InlineData(6, 7, false)]
    [InlineData(7, 7, true)]
    [InlineData(-1, 1, false)]    // fired "tomorrow": the clock was set back
    public void An_action_fires_once_its_interval_of_days_has_passed(int? daysAgo, int interval, bool fires)
    {
        using var g = new WorldsGame(scene: GameScenes.Title);
        // Null leaves the key unwritten, the state of an action that has never fired; -1 stores
        // Today + 1.
        if (daysAgo is int ago) g.Prefs.SetInt("day_action_check", g.Today - ago);
        var action = new Hexorra.Platform.Node("Check").AddComponent<DayAction>();
        action.actionName = "check";
        action.dayInterval = interval;
        int fired = 0;
        action.onActionReached.AddListener(() => fired++);
        g.host.Step();
        Assert.Equal(fires ? 1 : 0, fired);
        // Firing moves the stored day to today, while an action that holds back must leave it
        // alone: 6 days ago with interval 7 stays at Today - 6, or the wait would start over.
        Assert.Equal(fires ? g.Today : g.Today - (daysAgo ?? 0), g.Prefs.GetInt("day_action_check", -1));
    }
}
