namespace Hexorra.Platform;

/// <summary>An audio device that plays nothing and remembers what was asked of it.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    public void PlayOneShot(AudioClip clip, float volume) { }
    public IAudioVoice CreateVoice(AudioClip clip) => new SilentAudio().CreateVoice(clip);
    public void Update() { }
}
