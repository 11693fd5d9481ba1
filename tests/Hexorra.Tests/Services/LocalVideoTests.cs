/*
 * Plays the local gift video on a headless game screen in stepped time, from the first load to the
 * gift dialog. Game builds the screen with local services, Listen writes down the video's events,
 * and Playing and GiftOpen look for a live playback or gift. Listen has to be called before time
 * is stepped, because it hears only what is raised after it subscribes. Showing goes through
 * Admob, so its handling of the events is tested along with the video.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Services;
using Hexorra.Services;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Services;

/// <summary>The desktop's own gift video on the real game screen: its timing, its events and its early close.</summary>
public sealed class LocalVideoTests
{
    static PlayGame Game(Action<Engine>? prepare = null)
    {
        var g = new PlayGame(1, 2, localServices: true, prepare: prepare);
        return g;
    }

    /// <summary>
    /// The cast holds only for a game built with localServices: true.
    /// </summary>
    static LocalRewardedVideo Video => ((LocalAdService)Clients.ads).local;

    /// <summary>Every event of the video, in the order they came.</summary>
    static List<string> Listen()
    {
        var heard = new List<string>();
        var v = Video;
        v.OnAdLoaded += (_, _) => heard.Add("loaded");
        v.OnAdFailedToLoad += (_, e) => heard.Add("failed: " + e.Message);
        v.OnAdOpening += (_, _) => heard.Add("opening");
        v.OnAdStarted += (_, _) => heard.Add("started");
        v.OnAdRewarded += (_, r) => heard.Add("rewarded " + r.Type);
        v.OnAdClosed += (_, _) => heard.Add("closed");
        return heard;
    }

    static VideoPlayback? Playing(PlayGame g) => g.host.FindAll<VideoPlayback>().FirstOrDefault(p => !p.IsDestroyed);
    static bool GiftOpen(PlayGame g) => g.host.FindAll<GiftDialog>().Any(d => !d.IsDestroyed && d.dialogType == DialogType.RewardGift);

    [Fact]
    public void A_video_loads_a_moment_later_and_watched_to_its_end_raises_every_event_in_order_and_gives_the_gift()
    {
        using var g = Game();
        var heard = Listen();
        g.host.StepFor(0.5f);
        Assert.Empty(heard); // a load takes a moment
        g.host.StepFor(0.6f);
        Assert.Equal(new[] { "loaded" }, heard);
        // Admob takes events over on the main loop, so its flag is read one step after "loaded" is
        // heard.
        g.host.Step();
        Assert.True(Admob.Instance!.isRewardLoad);

        Admob.Instance.ShowRewardBasedAd();
        g.host.StepFor(0.1f);
        var playing = Playing(g)!;
        Assert.Equal(new[] { "loaded", "opening", "started" }, heard);
        // The video lasts about six seconds. At 3.1 s some 2.9 s are left and the countdown reads
        // 3; at 5.9 s nothing has ended yet, and at 6.1 s both closing events are in.
        g.host.StepFor(3f);
        Assert.Equal("3", playing.countdown!.text);
        Assert.InRange(g.host.Find<FillingBoard>()!.filledCount, 8, 14); // the board fills as the video runs
        g.host.StepFor(2.8f);
        Assert.Equal(new[] { "loaded", "opening", "started" }, heard);
        g.host.StepFor(0.2f);
        Assert.Equal(new[] { "loaded", "opening", "started", "rewarded gift", "closed" }, heard);
        Assert.Null(Playing(g));
        g.host.StepFor(0.6f);
        Assert.True(GiftOpen(g));
    }

    [Theory]
    [InlineData(true)]  // the cross
    [InlineData(false)] // the back key
    public void A_video_closed_early_raises_closed_only_and_gives_nothing(bool cross)
    {
        using var g = Game();
        var heard = Listen();
        g.host.StepFor(1.2f);
        Admob.Instance!.ShowRewardBasedAd();
        g.host.StepFor(2f);
        if (cross) g.host.Click(g.Find("CloseVideo")!);
        else g.host.Back();
        // Six seconds run past the point where the whole video would have ended, so a late reward
        // would be heard. The second "loaded" is the next video, asked for after the close.
        g.host.StepFor(6f);
        Assert.Equal(new[] { "loaded", "opening", "started", "closed", "loaded" }, heard);
        Assert.False(GiftOpen(g));
        Assert.Null(Playing(g));
        // The back key was the video's: the game under it did not pause.
        Assert.DoesNotContain(g.host.FindAll<Dialog>(), d => !d.IsDestroyed && d.dialogType == DialogType.Pause);
    }

    [Fact]
    public void With_videos_switched_off_every_load_fails_and_says_why()
    {
        // Switched off in prepare so that the very first load already fails. Clients.ads must hold
        // the local service by the time prepare runs.
        using var g = Game(e => Video.loadsFail = true);
        g.host.StepFor(2f);
        Assert.False(Admob.Instance!.isRewardLoad);
        Assert.Contains(g.host.logLines, l => l.Contains("HandleRewardBasedVideoFailedToLoad event received with message: videos are switched off"));
    }
}
