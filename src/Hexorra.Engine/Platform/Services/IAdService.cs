namespace Hexorra.Platform;

/// <summary>A service of rewarded videos: set up once, then one shared video object loads and shows them.</summary>
public interface IAdService
{
    void Initialize(string appId);
    IRewardedVideo rewardedVideo { get; }
}
