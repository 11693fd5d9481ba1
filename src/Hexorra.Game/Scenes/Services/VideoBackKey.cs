using Hexorra.Platform;

namespace Hexorra.Scenes.Services;

/// <summary>The back key leaves the video early, like its cross.</summary>
public sealed class VideoBackKey : Component
{
    public VideoPlayback? playback;

    protected override void Update()
    {
        if (GetComponent<ModalLayer>() is { backPressed: true }) playback?.Close();
    }
}
