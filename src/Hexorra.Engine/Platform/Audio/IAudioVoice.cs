/*
 * Controls one clip's playback; AudioSource sets volume and loop before Play.
 */
namespace Hexorra.Platform;

public interface IAudioVoice : IDisposable
{
    float volume { set; }
    bool loop { set; }
    bool isPlaying { get; }
    void Play();
    void Stop();
    void Pause();
    void Resume();
}
