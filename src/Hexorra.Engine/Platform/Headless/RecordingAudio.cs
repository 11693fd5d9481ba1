namespace Hexorra.Platform;

/// <summary>An audio device that plays nothing and remembers what was asked of it.</summary>
public sealed class RecordingAudio : IAudioDevice
{
    /// <summary>A one-shot as the device heard it: which clip, how loud, and whether its channel silenced it.</summary>
    public sealed class Shot : IOneShot
    {
        public required string clip;
        public required float volume;
        public bool silenced;
        /// <summary>Counts as playing until silenced (the recording has no clock).</summary>
        public bool isPlaying => !silenced;
        public void Silence() => silenced = true;
        /// <summary>Heard at all: started above silence and not silenced.</summary>
        public bool Heard => volume > 0f && !silenced;
    }

    public readonly List<Shot> shots = new();

    public IOneShot? PlayOneShot(AudioClip clip, float volume)
    {
        var shot = new Shot { clip = clip.name, volume = volume };
        shots.Add(shot);
        return shot;
    }
    public IAudioVoice CreateVoice(AudioClip clip) => new SilentAudio().CreateVoice(clip);
    public void Update() { }
}
