using Hexorra.Platform;

namespace Hexorra.Scenes.Services;

/// <summary>The video holds the keyboard: the back key leaves it early, like its cross; no other key reaches the game.</summary>
public sealed class VideoBackKey : Component, IKeyHandler
{
    public VideoPlayback? playback;

    public bool OnKey(KeyPress press)
    {
        if (press.key == KeyCode.Back) playback?.Close();
        return true;
    }
}
