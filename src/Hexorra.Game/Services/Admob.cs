using System.Globalization;
using Hexorra.Framework;
using Hexorra.Platform;
using Timer = Hexorra.Framework.Timer;

namespace Hexorra.Services;

/// <summary>
/// The rewarded video: one is loaded at start and one after each closes; watched to the end it opens the reward
/// gift half a second later. The cool-down of the reward button lives here, so it carries on across screens.
/// Every event of the client takes effect on the main loop.
/// </summary>
public sealed class Admob : Component
{
    public const float StartDelay = 0.1f;
    public const float GiftDelay = 0.5f;

    public static Admob? Instance { get => Instance<Admob>.Value; private set => Instance<Admob>.Value = value; }

    public bool isRelease;
    public string appId = "";
    public string adRewardId = "";
    public string testAdRewardId = "";
    public IRewardedVideo? rewardBasedVideoAd;
    /// <summary>The reward grants the gift only while this is 0.</summary>
    public int rewardNo;
    public bool isRewardLoad;
    public bool isDelay;

    Timer.Task? giftTask;

    protected override void Awake()
    {
        Instance = this;
        isRelease = true;
        var config = ServicesConfig.Current;
        appId = config.adAppId;
        adRewardId = config.adRewardId;
        testAdRewardId = config.testAdRewardId;
        // In the persistent set it survives already; on its own it is kept across loads here.
        if (transform.Parent == null) SceneLoader.KeepAcrossLoads(gameObject);
    }

    protected override void Start() => CallLater(nameof(AdsChecked), StartDelay);

    public void AdsChecked()
    {
        Clients.ads.Initialize(appId);
        rewardBasedVideoAd = Clients.ads.rewardedVideo;
        rewardBasedVideoAd.OnAdLoaded += OnMainLoop<EventArgs>(HandleRewardBasedVideoLoaded);
        rewardBasedVideoAd.OnAdFailedToLoad += OnMainLoop<AdFailedToLoadEventArgs>(HandleRewardBasedVideoFailedToLoad);
        rewardBasedVideoAd.OnAdOpening += OnMainLoop<EventArgs>(HandleRewardBasedVideoOpened);
        rewardBasedVideoAd.OnAdStarted += OnMainLoop<EventArgs>(HandleRewardBasedVideoStarted);
        rewardBasedVideoAd.OnAdRewarded += OnMainLoop<Reward>(HandleRewardBasedVideoRewarded);
        rewardBasedVideoAd.OnAdClosed += OnMainLoop<EventArgs>(HandleRewardBasedVideoClosed);
        rewardBasedVideoAd.OnAdLeavingApplication += OnMainLoop<EventArgs>(HandleRewardBasedVideoLeftApplication);
        LoadRewardBasedAd();
    }

    /// <summary>A handler that, raised on any thread, runs on the main loop while this component lives.</summary>
    EventHandler<T> OnMainLoop<T>(Action<object?, T> handler)
    {
        var engine = Engine.Require();
        return (sender, args) => engine.Post(() => { if (!IsDestroyed) handler(sender, args); });
    }

    public void LoadRewardBasedAd() =>
        rewardBasedVideoAd?.LoadAd(new AdRequest(), isRelease ? adRewardId : testAdRewardId);

    public void ShowRewardBasedAd()
    {
        if (rewardBasedVideoAd == null || !rewardBasedVideoAd.IsLoaded())
        {
            Log.Info("Dude, your ad's not loaded yet.");
            return;
        }
        rewardBasedVideoAd.Show();
        isRewardLoad = false;
    }

    /// <summary>The reward gift opens half a second later, in place of any open dialog.</summary>
    public void RewardGift()
    {
        giftTask ??= () =>
        {
            var dialogs = DialogController.Live;
            if (dialogs == null || dialogs.baseDialogs[(int)DialogType.RewardGift] == null)
            {
                Log.Warning("This screen has no reward gift dialog to open");
                return;
            }
            dialogs.ShowDialog(dialogs.GetDialog(DialogType.RewardGift), DialogShow.REPLACE_CURRENT);
        };
        Timer.Schedule(this, GiftDelay, giftTask);
    }

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args)
    {
        isRewardLoad = true;
        Log.Info("HandleRewardBasedVideoLoaded event received");
    }

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) => Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) => Log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(object? sender, Reward args)
    {
        Log.Info("HandleRewardBasedVideoRewarded event received for " + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        Log.Info("rewardNo" + rewardNo.ToString(CultureInfo.InvariantCulture));
        if (rewardNo == 0) RewardGift();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        if (!isRelease) RewardGift();
        Log.Info("HandleRewardBasedVideoClosed event received");
        LoadRewardBasedAd();
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        Log.Info("HandleRewardBasedVideoLeftApplication event received");

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
