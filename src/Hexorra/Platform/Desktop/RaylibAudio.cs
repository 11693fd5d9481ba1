using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Sound through Raylib. One-shots play from a sound made once per clip plus a few aliases, so the same clip can
/// overlap itself; voices (music, loops) are streams that loop without a gap. <see cref="Open"/> gives a silent
/// device when the machine has no sound output.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    const int AliasesPerClip = 4;

    sealed class OneShot
    {
        public Sound source;
        public readonly List<Sound> aliases = new();
        /// <summary>How many times each alias has been started: a handle is good only for its own start.</summary>
        public readonly List<int> starts = new();
        public int next;
    }

    /// <summary>One start of one alias.</summary>
    sealed class Playing(OneShot shot, int alias, int start) : IOneShot
    {
        bool Current => shot.starts[alias] == start;
        public bool isPlaying => Current && Raylib.IsSoundPlaying(shot.aliases[alias]);
        public void Silence()
        {
            if (isPlaying) Raylib.StopSound(shot.aliases[alias]);
        }
    }

    readonly ConditionalWeakTable<AudioClip, OneShot> oneShots = new();
    readonly List<OneShot> allOneShots = new();
    readonly List<RaylibVoice> voices = new();

    RaylibAudio() { }

    /// <summary>Opens the sound output, or gives a silent device and the line to log when there is none.</summary>
    public static (IAudioDevice device, string? note) Open()
    {
        if (SoundCard.Missing() is { } why) return (new SilentAudio(), $"No audio device answered ({why}); the game runs silently");
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return (new RaylibAudio(), null);
            return (new SilentAudio(), "No audio device answered; the game runs silently");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (new SilentAudio(), $"Audio is unavailable ({e.Message}); the game runs silently");
        }
    }

    public IOneShot? PlayOneShot(AudioClip clip, float volume)
    {
        if (clip.samples.Length == 0 || volume <= 0f) return null;
        if (!oneShots.TryGetValue(clip, out var shot))
        {
            shot = MakeOneShot(clip);
            oneShots.Add(clip, shot);
            allOneShots.Add(shot);
        }
        // The first free voice, else the one that started longest ago.
        int pick = -1;
        for (int i = 0; i < shot.aliases.Count && pick < 0; i++)
        {
            int a = (shot.next + i) % shot.aliases.Count;
            if (!Raylib.IsSoundPlaying(shot.aliases[a])) pick = a;
        }
        if (pick < 0) pick = shot.next % shot.aliases.Count;
        shot.next = (shot.next + 1) % shot.aliases.Count;
        var sound = shot.aliases[pick];
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(sound);
        return new Playing(shot, pick, ++shot.starts[pick]);
    }

    static OneShot MakeOneShot(AudioClip clip)
    {
        var pcm = WavData.ToPcm16(clip.samples);
        Sound source;
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)Math.Max(1, clip.sampleRate),
                SampleSize = 16,
                Channels = 1,
                Data = p,
            };
            source = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        var shot = new OneShot { source = source };
        shot.aliases.Add(source);
        for (int i = 1; i < AliasesPerClip; i++) shot.aliases.Add(Raylib.LoadSoundAlias(source));
        foreach (var _ in shot.aliases) shot.starts.Add(0);
        return shot;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var v = new RaylibVoice(clip, this);
        voices.Add(v);
        return v;
    }

    internal void Forget(RaylibVoice v) => voices.Remove(v);

    public void Update()
    {
        foreach (var v in voices) v.Feed();
    }

    public void Dispose()
    {
        foreach (var v in voices.ToArray()) v.Dispose();
        foreach (var s in allOneShots)
        {
            for (int i = 1; i < s.aliases.Count; i++) Raylib.UnloadSoundAlias(s.aliases[i]);
            Raylib.UnloadSound(s.source);
        }
        allOneShots.Clear();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
