/*
 * Tests the gift video on the game screen against a scripted video service, which loads, plays and
 * closes only when a test says so. Game builds the screen and can finish the first load; ComeBack
 * leaves and re-enters it, because a screen offers a video that is ready when it starts. From
 * there a click on the reward node shows the video through Admob, and the scripted ending leads to
 * a gift, a log line or another load. Admob's flags and the stored ADDelay outlast a change of
 * scene, and several tests rely on that.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Services;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Services;

/// <summary>The gift video on the game screen, played with a scripted video service.</summary>
public sealed class RewardedVideoTests
{
    /// <summary>The game screen after the video service has been set up (and, when asked, a video loaded).</summary>
    static PlayGame Game(bool loaded = true, Action<Engine>? prepare = null)
    {
        var g = new PlayGame(1, 2, prepare: prepare);
        g.host.StepFor(0.2f);
        // FinishLoad only raises the event; the step after it lets Admob take it in, so
        // isRewardLoad is true on return.
        if (loaded)
        {
            g.host.ads.FinishLoad();
            g.host.Step();
        }
        return g;
    }

    /// <summary>
    /// Goes through the component's reward field, whose active state tells whether a video is on
    /// offer, and works while that node is hidden.
    /// </summary>
    static Node Reward(PlayGame g) => g.Find("RewardButton")!.GetComponent<RewardButton>()!.reward!;
    static bool GiftOpen(PlayGame g) => g.host.FindAll<GiftDialog>().Any(d => !d.IsDestroyed && d.dialogType == DialogType.RewardGift);

    /// <summary>Leaves the game screen and comes back, as a player going to the levels and on to the next level.</summary>
    static void ComeBack(PlayGame g, float away = 0.5f)
    {
        // In Game the load finishes after the screen has started, too late for the button. Loading
        // the scene again lets it start with the video ready.
        SceneLoader.Load(GameScenes.Levels);
        g.host.StepFor(away);
        SceneLoader.Load(GameScenes.Game);
        g.host.StepFor(0.1f);
    }

    [Fact]
    public void One_video_is_loaded_at_start_with_the_release_unit_and_the_service_set_up_with_the_app_id()
    {
        using var g = Game(loaded: false);
        Assert.Equal("hexorra-local-app", g.host.ads.appId);
        Assert.Equal(new[] { "hexorra-local-reward" }, g.host.ads.loads);
        Assert.False(Admob.Instance!.isRewardLoad);
        Assert.False(Reward(g).ActiveSelf); // nothing to offer yet
    }

    [Fact]
    public void A_screen_that_starts_with_a_video_ready_offers_it()
    {
        using var g = Game();
        Assert.True(Admob.Instance!.isRewardLoad);
        ComeBack(g);
        Assert.True(Reward(g).ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_video_watched_to_its_end_opens_the_reward_gift_half_a_second_later_only_for_reward_number_0(int rewardNo, bool gift)
    {
        using var g = Game();
        ComeBack(g);
        // Set before the click, as the number decides what the finished video gives: 0 opens the
        // gift, 1 only gets logged.
        Admob.Instance!.rewardNo = rewardNo;
        g.host.Click(Reward(g));
        Assert.Equal(1, g.host.ads.shows);
        Assert.False(Admob.Instance.isRewardLoad);
        g.host.ads.Watch(2);
        // Checked at 0.45 s and again at 0.55 s, which puts the gift's opening at about half a
        // second after the video.
        g.host.StepFor(0.45f);
        Assert.False(GiftOpen(g));
        g.host.StepFor(0.1f);
        Assert.Equal(gift, GiftOpen(g));
        Assert.Contains(g.host.logLines, l => l.EndsWith("HandleRewardBasedVideoRewarded event received for 2 coins"));
        Assert.Contains(g.host.logLines, l => l.EndsWith("rewardNo" + rewardNo));
        // The next video is asked for as soon as this one closes.
        Assert.Equal(2, g.host.ads.loads.Count);
    }

    [Fact]
    public void A_video_closed_before_its_end_grants_nothing_and_asks_for_the_next()
    {
        using var g = Game();
        ComeBack(g);
        g.host.Click(Reward(g));
        g.host.ads.CloseEarly();
        // Two seconds is well beyond the half-second delay of a gift, so one granted by mistake
        // would be open by now.
        g.host.StepFor(2f);
        Assert.False(GiftOpen(g));
        Assert.Equal(2, g.host.ads.loads.Count);
        Assert.Contains(g.host.logLines, l => l.EndsWith("HandleRewardBasedVideoClosed event received"));
    }

    [Fact]
    public void Outside_release_every_closed_video_gives_the_gift_and_the_next_load_uses_the_test_unit()
    {
        using var g = Game();
        ComeBack(g);
        // Changed after the first load, so that one still used the release unit and only the load
        // after the close uses the test unit. It also makes an early close count as earning the
        // gift.
        Admob.Instance!.isRelease = false;
        g.host.Click(Reward(g));
        g.host.ads.CloseEarly();
        g.host.ads.LeaveApplication();
        g.host.StepFor(0.6f);
        Assert.True(GiftOpen(g));
        Assert.Equal(new[] { "hexorra-local-reward", "hexorra-local-reward-test" }, g.host.ads.loads);
        Assert.Contains(g.host.logLines, l => l.EndsWith("HandleRewardBasedVideoLeftApplication event received"));
    }

    [Fact]
    public void Events_raised_on_another_thread_take_effect_on_the_main_loop()
    {
        using var g = Game(loaded: false);
        g.host.ads.raiseOnOtherThread = true;
        g.host.ads.FinishLoad();
        // Still false although the event has been raised: the change waits for the next step of
        // the main loop.
        Assert.False(Admob.Instance!.isRewardLoad);
        g.host.Step();
        Assert.True(Admob.Instance.isRewardLoad);
    }

    [Fact]
    public void A_failed_load_is_only_logged_and_never_retried()
    {
        using var g = Game(loaded: false);
        g.host.ads.loadsFail = true;
        g.host.ads.FinishLoad();
        // 130 s covers more than two of the button's sixty-second rounds, so a retry tied to them
        // would show up as a second load.
        g.host.StepFor(130f);
        Assert.Contains(g.host.logLines, l => l.EndsWith("HandleRewardBasedVideoFailedToLoad event received with message: no fill"));
        Assert.Single(g.host.ads.loads);
        Assert.False(Admob.Instance!.isRewardLoad);
    }

    [Fact]
    public void Pressing_without_a_video_logs_it_shows_nothing_and_still_starts_the_cool_down_of_sixty_seconds()
    {
        using var g = Game(loaded: false);
        var reward = Reward(g);
        // Without a video the button stays hidden, so it is shown by hand to make the press
        // possible.
        reward.SetActive(true);
        g.host.Click(reward);
        Assert.Contains(g.host.logLines, l => l.EndsWith("Dude, your ad's not loaded yet."));
        Assert.Equal(0, g.host.ads.shows);
        Assert.True(Admob.Instance!.isDelay);
        Assert.False(reward.ActiveSelf);
        // The wait counts from the press: hidden at 59.8 s, back at 60.1 s.
        g.host.StepFor(59.8f);
        Assert.False(reward.ActiveSelf);
        g.host.StepFor(0.3f);
        Assert.True(reward.ActiveSelf);
        Assert.False(Admob.Instance.isDelay);
    }

    [Fact]
    public void A_cool_down_left_at_25_seconds_carries_on_as_a_cool_down_of_25_seconds_on_the_next_screen()
    {
        using var g = Game();
        ComeBack(g);
        g.host.Click(Reward(g));
        g.host.StepFor(25f);
        SceneLoader.Load(GameScenes.Levels); // the button goes, and keeps where its cool-down was
        g.host.Step();
        Assert.InRange(g.Prefs.GetFloat("ADDelay"), 24.9f, 25.1f);
        // A new PrefStore reads from the folder, which proves that the value reached the disk.
        Assert.InRange(new PrefStore(g.host.dataDir).GetFloat("ADDelay"), 24.9f, 25.1f); // flushed
        Assert.True(Admob.Instance!.isDelay);
        SceneLoader.Load(GameScenes.Game);
        g.host.Step();
        var button = g.Find("RewardButton")!.GetComponent<RewardButton>()!;
        // The stored number is the time already run, and the new screen takes it as the full
        // length of its wait. The button is therefore still hidden after 24.7 s and back by 25.2
        // s, rather than after the 35 s that were left of sixty.
        Assert.InRange(button.delayTime, 24.9f, 25.1f);
        g.host.StepFor(24.7f);
        Assert.False(Reward(g).ActiveSelf);
        g.host.StepFor(0.5f);
        Assert.True(Reward(g).ActiveSelf);
    }

    [Fact]
    public void A_video_that_loads_while_the_button_is_up_but_idle_makes_it_pressable_at_the_next_refresh()
    {
        using var g = Game(loaded: false);
        var reward = Reward(g);
        reward.SetActive(true);
        var button = reward.GetComponent<Button>()!;
        // Made idle by hand, to set up a button that is visible while there is nothing to play.
        button.interactable = false;
        g.host.StepFor(10f);
        g.host.ads.FinishLoad();
        // Game has already run 0.2 s, so this reaches 59.7 s: the video has been ready since about
        // 10 s, yet the button stays idle. The next 0.6 s pass the refresh at sixty seconds, which
        // makes it pressable.
        g.host.StepFor(49.5f);
        Assert.False(button.interactable);
        g.host.StepFor(0.6f);
        Assert.True(button.interactable);
    }
}
