namespace Hexorra.Platform;

/// <summary>The rewarded videos of this computer: no network, a short video of the game's own.</summary>
public sealed class LocalAdService : IAdService
{
    readonly LocalRewardedVideo video;
    readonly LogSink log;

    public LocalAdService(Action<Action, float> post, bool loadsFail, LogSink log)
    {
        this.log = log;
        video = new LocalRewardedVideo(post, loadsFail, log);
    }

    public IRewardedVideo rewardedVideo => video;
    public LocalRewardedVideo local => video;

    public void Initialize(string appId) => log.Info("Video service ready on this computer for " + appId);
}
