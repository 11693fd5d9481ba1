namespace Hexorra.Platform;

/// <summary>The device used when no sound card answers: everything succeeds and nothing is heard.</summary>
public sealed class SilentAudio : IAudioDevice
{
    public IOneShot? PlayOneShot(AudioClip clip, float volume) => null;
    public IAudioVoice CreateVoice(AudioClip clip) => new Voice();
    public void Update() { }

    sealed class Voice : IAudioVoice
    {
        public float volume { set { } }
        public bool loop { set { } }
        public bool isPlaying { get; private set; }
        public void Play() => isPlaying = true;
        public void Stop() => isPlaying = false;
        public void Pause() => isPlaying = false;
        public void Resume() => isPlaying = true;
        public void Dispose() { }
    }
}
