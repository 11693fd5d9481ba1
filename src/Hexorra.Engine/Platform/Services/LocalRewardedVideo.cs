namespace Hexorra.Platform;

/// <summary>
/// A rewarded video of our own: a load is ready a moment later (or fails, when set to), and a show plays the
/// game's video screen for <see cref="Length"/> seconds. Watched to the end it raises rewarded and then closed;
/// closed before the end, only closed. Every event is raised on the main loop.
/// </summary>
public sealed class LocalRewardedVideo : IRewardedVideo
{
    public const float Length = 6f;
    public const float LoadTime = 0.8f;

    readonly Action<Action, float> post;
    readonly LogSink log;
    public bool loadsFail;
    /// <summary>Draws the video, set by the game.</summary>
    public IVideoScreen? screen;
    bool loading;
    bool loaded;

    public LocalRewardedVideo(Action<Action, float> post, bool loadsFail, LogSink log)
    {
        this.post = post;
        this.loadsFail = loadsFail;
        this.log = log;
    }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;
    /// <summary>A local video never leaves the game, so nobody hears this one.</summary>
    public event EventHandler<EventArgs>? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request, string unitId)
    {
        if (loading || loaded) return;
        loading = true;
        post(() =>
        {
            loading = false;
            if (loadsFail || screen == null)
            {
                OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs
                {
                    Message = loadsFail ? "videos are switched off on this computer" : "nothing to show videos with",
                });
                return;
            }
            loaded = true;
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }, LoadTime);
    }

    public bool IsLoaded() => loaded;

    public void Show()
    {
        if (!loaded || screen == null) return;
        loaded = false;
        post(() =>
        {
            OnAdOpening?.Invoke(this, EventArgs.Empty);
            VideoPlayback playback;
            try { playback = screen.Open(Length); }
            catch (Exception e)
            {
                log.Error($"The video could not be shown: {e.Message}");
                OnAdClosed?.Invoke(this, EventArgs.Empty);
                return;
            }
            playback.length = Length;
            playback.onFinished = () =>
            {
                OnAdRewarded?.Invoke(this, new Reward { Type = "gift", Amount = 1 });
                OnAdClosed?.Invoke(this, EventArgs.Empty);
            };
            playback.onClosedEarly = () => OnAdClosed?.Invoke(this, EventArgs.Empty);
            OnAdStarted?.Invoke(this, EventArgs.Empty);
        }, 0f);
    }
}
