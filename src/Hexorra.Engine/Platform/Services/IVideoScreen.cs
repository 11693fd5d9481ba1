namespace Hexorra.Platform;

/// <summary>Draws the local rewarded video: the game builds its look and hands back the playback that runs it.</summary>
public interface IVideoScreen
{
    /// <summary>Builds the video over the game and returns its playback, not yet started.</summary>
    VideoPlayback Open(float length);
}
