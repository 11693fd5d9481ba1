using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Services;

/// <summary>
/// The button that offers a gift video: shown when a video is ready, gone for a cool-down after use, and made
/// pressable again by a refresh once a video has loaded. The cool-down is the video service's, so it carries on
/// into the next screen's button, which takes the time stored under "ADDelay" as its cool-down length.
/// </summary>
public sealed class RewardButton : Component
{
    public const float Period = 60.0f;

    public Node? reward;
    public float reflash;
    public float currentTime;
    public float delayTime;
    public float currentDelay;

    protected override void Start()
    {
        delayTime = Period;
        reflash = Period;
        var ads = Admob.Instance;
        if (ads.IsLive() && ads!.isRewardLoad) reward?.SetActive(true);
        if (ads.IsLive() && ads!.isDelay) delayTime = Prefs.GetFloat(ProgressKeys.ADDelay, 0f);
    }

    public void ShowReward()
    {
        var ads = Admob.Instance;
        if (ads.IsLive())
        {
            ads!.ShowRewardBasedAd();
            ads.isDelay = true;
        }
        reward?.SetActive(false);
    }

    protected override void Update()
    {
        var ads = Admob.Instance;
        if (!ads.IsLive()) return;
        if (ads!.isDelay)
        {
            currentDelay += Time.deltaTime;
            if (currentDelay < delayTime) return;
            currentDelay = 0f;
            ads.isDelay = false;
            reward?.SetActive(true);
        }
        else
        {
            currentTime += Time.deltaTime;
            if (currentTime < reflash) return;
            currentTime = 0f;
            var button = reward?.GetComponent<Button>();
            if (button != null) button.interactable = ads.isRewardLoad;
        }
    }

    protected override void OnDisable()
    {
        Prefs.SetFloat(ProgressKeys.ADDelay, currentDelay);
        Prefs.Save();
    }
}
