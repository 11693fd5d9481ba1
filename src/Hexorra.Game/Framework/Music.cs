using System.Collections;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The one music player: a track per screen; a new track waits for the old one to fade out. The switch is stored
/// under "music_enabled", where 0 (or nothing stored) means on.
/// </summary>
public sealed class Music : Component
{
    public enum Type { None = 0, MainMusic = 1 }

    public const string EnabledKey = "music_enabled";
    const float FadeStep = 0.2f, FadeWait = 0.1f;

    public static Music instance { get => Instance<Music>.Value!; set => Instance<Music>.Value = value; }

    public AudioSource audioSource = null!;
    public AudioClip?[] musicClips = Array.Empty<AudioClip?>();
    public Type currentType = Type.None;
    Routine? change;

    protected override void Awake()
    {
        instance = this;
        audioSource ??= GetComponent<AudioSource>()!;
    }

    public static bool IsEnabled() => Prefs.GetInt(EnabledKey, 0) == 0;
    public static bool IsMuted() => !IsEnabled();

    public void SetEnabled(bool enabled, bool updateMusic)
    {
        AudioSwitches.StoreMusic(enabled);
        if (updateMusic) UpdateSetting();
    }

    public void UpdateSetting()
    {
        if (audioSource == null) return;
        if (IsEnabled()) Play(currentType);
        else audioSource.Stop();
    }

    public void Play() => Play(currentType);

    public void Play(Type type)
    {
        if (type == Type.None) return;
        if (type == currentType && audioSource.isPlaying) return;
        // A newer request wins over a change still fading.
        StopRoutine(change);
        change = StartRoutine(ChangeTrack(type));
    }

    IEnumerator ChangeTrack(Type type)
    {
        while (true)
        {
            if (audioSource.volume >= 0.1f)
            {
                audioSource.volume -= FadeStep;
                yield return Wait.Seconds(FadeWait);
                continue;
            }
            audioSource.Stop();
            currentType = type;
            int index = (int)type;
            audioSource.clip = index < musicClips.Length ? musicClips[index] : null;
            if (audioSource.clip == null) Log.Warning("Music " + type + " has no clip");
            else if (IsEnabled()) audioSource.Play();
            audioSource.volume = 1f;
            change = null;
            yield break;
        }
    }

    public void Stop() => audioSource.Stop();

    /// <summary>Pauses the track, as when a level is finished; the next Play of it starts from the beginning.</summary>
    public void MusicStop() => audioSource.Pause();
}
