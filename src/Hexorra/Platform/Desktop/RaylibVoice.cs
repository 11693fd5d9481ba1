using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>A controllable voice: the clip streamed from an in-memory WAV, so a loop comes round without a gap.</summary>
public sealed unsafe class RaylibVoice : IAudioVoice
{
    readonly RaylibAudio owner;
    readonly IntPtr memory;
    Music music;
    readonly bool valid;
    bool playing, disposed;

    internal RaylibVoice(AudioClip clip, RaylibAudio owner)
    {
        this.owner = owner;
        var wav = WavData.Encode(clip.samples, Math.Max(1, clip.sampleRate));
        // The stream keeps reading this memory while it plays, so it lives as long as the voice.
        memory = Marshal.AllocHGlobal(wav.Length);
        Marshal.Copy(wav, 0, memory, wav.Length);
        fixed (byte* type = ".wav"u8.ToArray().Append((byte)0).ToArray())
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)memory, wav.Length);
        valid = clip.samples.Length > 0 && Raylib.IsMusicValid(music);
        music.Looping = false;
    }

    public float volume { set { if (valid) Raylib.SetMusicVolume(music, Math.Clamp(value, 0f, 1f)); } }
    public bool loop { set => music.Looping = value; }
    public bool isPlaying => valid && playing && Raylib.IsMusicStreamPlaying(music);

    public void Play()
    {
        if (!valid) return;
        Raylib.PlayMusicStream(music);
        playing = true;
    }

    public void Stop()
    {
        if (!valid) return;
        Raylib.StopMusicStream(music);
        playing = false;
    }

    public void Pause()
    {
        if (!valid) return;
        Raylib.PauseMusicStream(music);
        playing = false;
    }

    public void Resume()
    {
        if (!valid) return;
        Raylib.ResumeMusicStream(music);
        playing = true;
    }

    /// <summary>Tops up the stream's buffers; called once a frame.</summary>
    internal void Feed()
    {
        if (valid && playing) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        owner.Forget(this);
        if (valid) Raylib.UnloadMusicStream(music);
        Marshal.FreeHGlobal(memory);
    }
}
