namespace Hexorra.Platform;

/// <summary>Where sound goes. The desktop host plays it; the headless host records it; without a device it is silent.</summary>
public interface IAudioDevice
{
    /// <summary>Fire and forget, mixed over whatever plays; the handle lets its channel silence it (null when nothing plays).</summary>
    IOneShot? PlayOneShot(AudioClip clip, float volume);
    /// <summary>A controllable voice for music and looping sounds.</summary>
    IAudioVoice CreateVoice(AudioClip clip);
    /// <summary>Called once a frame so streaming voices can be fed.</summary>
    void Update();
}
