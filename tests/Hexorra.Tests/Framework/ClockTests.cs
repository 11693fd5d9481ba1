/*
 * Checks the waits between repeated actions, the clock conversions behind them, and delayed
 * callbacks. Two kinds of time are in play: action waits follow the device clock, which the tests
 * set by hand, while Timer follows the frames the host steps. An action's last time is kept as
 * text in the prefs, under its name followed by "_time".
 */
using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;
using Timer = Hexorra.Framework.Timer;

namespace Hexorra.Tests.Framework;

public sealed class ClockTests
{
    /// <summary>
    /// A fixed starting point, so no result depends on when the tests run.
    /// </summary>
    static readonly DateTime Noon = new(2026, 12, 22, 12, 0, 0);

    [Fact]
    public void An_action_never_done_starts_its_wait_and_is_free_after_whole_seconds()
    {
        using var g = new MenuGame();
        g.host.device.Now = Noon;
        // Asking is what starts the wait: with false as the last argument, the first call stores
        // the current time and refuses.
        Assert.False(CUtils.IsActionAvailable("spin", 60, false));
        Assert.True(g.Prefs.HasKey("spin_time"));

        // 59.9 seconds must not be rounded up to 60, while exactly 60 is already enough.
        g.host.device.Now = Noon.AddSeconds(59.9);
        Assert.False(CUtils.IsActionAvailable("spin", 60, false));
        g.host.device.Now = Noon.AddSeconds(60);
        Assert.True(CUtils.IsActionAvailable("spin", 60, false));
        // Still 60 after the successful check, so being available does not restart the wait.
        Assert.Equal(60, CUtils.GetActionDeltaTime("spin"), 3);
    }

    [Fact]
    public void An_action_free_the_first_time_stores_nothing_and_one_never_done_reads_0()
    {
        using var g = new MenuGame();
        Assert.True(CUtils.IsActionAvailable("bonus", 60, true));
        // Nothing is recorded by the check, so the action stays free until its time is stored by
        // another call.
        Assert.False(g.Prefs.HasKey("bonus_time"));
        Assert.Equal(0, CUtils.GetActionTime("bonus"));
        Assert.Equal(0, CUtils.GetActionDeltaTime("bonus"));
    }

    [Fact]
    public void The_clock_counts_local_time_since_1970_and_a_day_is_exactly_one()
    {
        using var g = new MenuGame();
        // Exactly one day after the epoch: 86400 seconds, 1440 minutes or 86400000 milliseconds,
        // with no time zone shift.
        g.host.device.Now = new DateTime(1970, 1, 2, 0, 0, 0);
        Assert.Equal(86400, CUtils.GetCurrentTime(), 6);
        Assert.Equal(1440, CUtils.GetCurrentTimeInMins(), 6);
        Assert.Equal(86400000, CUtils.GetCurrentTimeInMills(), 3);
        g.host.device.Now = Noon;
        double today = CUtils.GetCurrentTimeInDays();
        g.host.device.Now = Noon.AddHours(24);
        Assert.Equal(1, CUtils.GetCurrentTimeInDays() - today, 9);
    }

    [Fact]
    public void A_stored_action_time_reads_back_the_same_after_the_device_language_changes()
    {
        using var g = new MenuGame();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The extra 250 ms gives the time a fraction, without which no decimal separator would
            // be written and the test would prove nothing.
            g.host.device.Now = Noon.AddMilliseconds(250);
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            CUtils.SetActionTime("gift");
            // The device clock stands still, so this equals the value just stored and can be
            // compared exactly.
            double written = CUtils.GetCurrentTime();
            Assert.DoesNotContain(",", g.Prefs.GetString("gift_time"));

            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            Assert.Equal(written, CUtils.GetActionTime("gift"));
            g.Prefs.SetString("gift_time", "not a time");
            // Text that does not parse counts as never done, and the log names the action.
            Assert.Equal(0, CUtils.GetActionTime("gift"));
            Assert.Contains(g.host.logLines, l => l.Contains("gift") && l.Contains("not a number"));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_timer_calls_back_once_after_its_delay_in_game_time()
    {
        using var g = new MenuGame();
        var host = new Node("Host").AddComponent<Image>();
        int calls = 0;
        Timer.Schedule(host, 0.5f, () => calls++);
        Assert.Same(host, Timer.behaviour);
        // 0.48 seconds stays short of the delay and the next 0.05 passes it, which pins the call
        // to about half a second.
        g.host.StepFor(0.48f);
        Assert.Equal(0, calls);
        g.host.StepFor(0.05f);
        Assert.Equal(1, calls);
        g.host.StepFor(1f);
        Assert.Equal(1, calls);

        Timer.Schedule(host, 0f, () => calls++);
        Assert.Equal(1, calls); // not at once
        g.host.Step();
        Assert.Equal(2, calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_timer_whose_host_goes_before_the_delay_never_calls_back(bool destroy)
    {
        using var g = new MenuGame();
        var host = new Node("Host").AddComponent<Image>();
        int calls = 0;
        Timer.Schedule(host, 0.3f, () => calls++);
        g.host.StepFor(0.1f);
        if (destroy) Node.Destroy(host.gameObject);
        else host.gameObject.SetActive(false);
        g.host.StepFor(0.5f);
        // Waking the host again must not revive the callback that was dropped when it was switched
        // off.
        if (!destroy) host.gameObject.SetActive(true);
        g.host.StepFor(0.5f);
        Assert.Equal(0, calls);
    }
}
