namespace Hexorra.Platform;

/// <summary>
/// The shared rewarded-video object. A load ends in loaded or failed to load; a show raises opening, started,
/// rewarded (when watched to the end) and closed. Events may come on any thread.
/// </summary>
public interface IRewardedVideo
{
    event EventHandler<EventArgs>? OnAdLoaded;
    event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    event EventHandler<EventArgs>? OnAdOpening;
    event EventHandler<EventArgs>? OnAdStarted;
    event EventHandler<Reward>? OnAdRewarded;
    event EventHandler<EventArgs>? OnAdClosed;
    event EventHandler<EventArgs>? OnAdLeavingApplication;

    void LoadAd(AdRequest request, string unitId);
    bool IsLoaded();
    void Show();
}
