/*
 * Plays one main clip through a voice it owns and starts one-shots beside it. The voice is created
 * on the first Play and replaced when the clip has changed by a later Play. Volume and mute reach
 * it through Apply, while one-shots keep the volume they started with.
 */
namespace Hexorra.Platform;

/// <summary>Plays a clip with a volume, mute and loop; one-shots mix over it.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    float _volume = 1f;
    bool _mute;
    /// <summary>
    /// A plain field: a change reaches the voice only at the next Apply, that is on Play or when
    /// volume or mute is set.
    /// </summary>
    public bool loop;
    IAudioVoice? voice;
    AudioClip? voiceClip;
    bool paused;

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); Apply(); }
    }

    /// <summary>Muting silences the one-shots still playing on this channel too, not only what comes after.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Apply();
            if (!value) return;
            foreach (var shot in oneShots) shot.Silence();
            oneShots.Clear();
        }
    }

    readonly List<IOneShot> oneShots = new();

    public bool isPlaying => voice?.isPlaying ?? false;

    public void Play()
    {
        if (clip == null) return;
        if (voice == null || voiceClip != clip)
        {
            voice?.Dispose();
            voice = Engine.Require().audio.CreateVoice(clip);
            voiceClip = clip;
        }
        Apply();
        voice.Stop();
        voice.Play();
        paused = false;
        Engine.Require().audioLog?.Invoke(new AudioEvent(clip.name, Effective, true));
    }

    public void Stop() { voice?.Stop(); paused = false; }
    public void Pause() { if (voice?.isPlaying == true) { voice.Pause(); paused = true; } }
    /// <summary>
    /// Resumes only what Pause halted; Stop and Play clear the flag, so UnPause after Stop does
    /// nothing.
    /// </summary>
    public void UnPause() { if (paused) { voice?.Resume(); paused = false; } }

    public void PlayOneShot(AudioClip c, float volumeScale = 1f)
    {
        // The product is clamped, so volume 0.5 with scale 3 plays at 1. A muted one-shot still
        // starts, at 0.
        float v = _mute ? 0f : Math.Clamp(_volume * volumeScale, 0f, 1f);
        // Finished handles are dropped here so the list does not grow with each sound.
        oneShots.RemoveAll(s => !s.isPlaying);
        var shot = Engine.Require().audio.PlayOneShot(c, v);
        if (shot != null) oneShots.Add(shot);
        Engine.Require().audioLog?.Invoke(new AudioEvent(c.name, v, false));
    }

    float Effective => _mute ? 0f : _volume;

    void Apply()
    {
        if (voice == null) return;
        voice.volume = Effective;
        voice.loop = loop;
    }

    protected internal override void OnDestroy()
    {
        voice?.Dispose();
        voice = null;
    }
}
