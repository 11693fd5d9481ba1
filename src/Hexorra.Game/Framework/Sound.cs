using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The one sound-effect player: button clicks and the sounds of play, one-shots on one channel that never cut
/// each other. The switch is stored under "sound_enabled", where 0 (or nothing stored) means on.
/// </summary>
public sealed class Sound : Component
{
    public enum Button { Default = 0 }

    public enum Others
    {
        Select = 0,
        OnBoard = 1,
        OnBottom = 2,
        Replay = 3,
        Complete = 4,
        present = 5,
        star = 6,
        Start = 7,
    }

    public const string EnabledKey = "sound_enabled";

    public static Sound instance { get => Instance<Sound>.Value!; set => Instance<Sound>.Value = value; }

    public AudioSource audioSource = null!;
    public AudioSource loopAudioSource = null!;
    public AudioClip?[] buttonClips = Array.Empty<AudioClip?>();
    public AudioClip?[] otherClips = Array.Empty<AudioClip?>();

    protected override void Awake() => instance = this;

    protected override void Start() => UpdateSetting();

    public static bool IsEnabled() => Prefs.GetInt(EnabledKey, 0) == 0;
    public static bool IsMuted() => !IsEnabled();

    public void SetEnabled(bool enabled)
    {
        AudioSwitches.StoreSound(enabled);
        UpdateSetting();
    }

    public void UpdateSetting() => audioSource.mute = IsMuted();

    public void PlayButton(Button type)
    {
        var clip = Clip(buttonClips, (int)type, "button " + type);
        if (clip != null) audioSource.PlayOneShot(clip, 1f);
    }

    public void Play(Others type, float volume)
    {
        audioSource.volume = volume;
        var clip = Clip(otherClips, (int)type, type.ToString());
        if (clip != null) audioSource.PlayOneShot(clip, 1f);
    }

    public void Play(AudioClip clip) => audioSource.PlayOneShot(clip, 1f);

    public void Play(AudioSource source)
    {
        if (IsEnabled()) source.Play();
    }

    public void PlayLooping(Others type, float volume)
    {
        loopAudioSource.volume = volume;
        loopAudioSource.clip = Clip(otherClips, (int)type, type.ToString());
        loopAudioSource.Play();
    }

    public void StopLooping() => loopAudioSource.Stop();

    /// <summary>The default click, when a sound player is running (a scene tried on its own has none).</summary>
    public static void ButtonClick()
    {
        if (instance.IsLive()) instance.PlayButton(Button.Default);
    }

    /// <summary>A sound of play at the given volume, when a sound player is running.</summary>
    public static void Effect(Others type, float volume = 1f)
    {
        if (instance.IsLive()) instance.Play(type, volume);
    }

    static AudioClip? Clip(AudioClip?[] clips, int index, string what)
    {
        var clip = index >= 0 && index < clips.Length ? clips[index] : null;
        if (clip == null) Log.Warning("Sound " + what + " has no clip");
        return clip;
    }
}
