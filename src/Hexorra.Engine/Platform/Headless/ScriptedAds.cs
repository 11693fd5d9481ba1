namespace Hexorra.Platform;

/// <summary>
/// A video service for tests: loads wait until the test answers them (<see cref="FinishLoad"/>), or fail; a show is
/// recorded and the test raises what follows (<see cref="Watch"/>, <see cref="CloseEarly"/>), on another thread when asked.
/// </summary>
public sealed class ScriptedAds : IAdService, IRewardedVideo
{
    public bool loadsFail;
    public bool raiseOnOtherThread;
    public string? appId;
    public readonly List<string> loads = new();
    public int shows;
    bool loaded;

    public IRewardedVideo rewardedVideo => this;
    public void Initialize(string appId) => this.appId = appId;

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public void LoadAd(AdRequest request, string unitId) => loads.Add(unitId);
    public bool IsLoaded() => loaded;
    public void Show() { shows++; loaded = false; }

    /// <summary>The last load ends: loaded, or failed with a message when <see cref="loadsFail"/>.</summary>
    public void FinishLoad()
    {
        if (loadsFail) Raise(() => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs { Message = "no fill" }));
        else Raise(() => { loaded = true; OnAdLoaded?.Invoke(this, EventArgs.Empty); });
    }

    /// <summary>The shown video plays to its end.</summary>
    public void Watch(double amount = 1)
    {
        Raise(() =>
        {
            OnAdOpening?.Invoke(this, EventArgs.Empty);
            OnAdStarted?.Invoke(this, EventArgs.Empty);
            OnAdRewarded?.Invoke(this, new Reward { Type = "coins", Amount = amount });
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        });
    }

    /// <summary>The shown video is closed before its end.</summary>
    public void CloseEarly()
    {
        Raise(() =>
        {
            OnAdOpening?.Invoke(this, EventArgs.Empty);
            OnAdStarted?.Invoke(this, EventArgs.Empty);
            OnAdClosed?.Invoke(this, EventArgs.Empty);
        });
    }

    public void LeaveApplication() => Raise(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));

    void Raise(Action events)
    {
        if (!raiseOnOtherThread) { events(); return; }
        var thread = new Thread(() => events());
        thread.Start();
        thread.Join();
    }
}
