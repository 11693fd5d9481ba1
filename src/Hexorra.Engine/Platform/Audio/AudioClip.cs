namespace Hexorra.Platform;

/// <summary>
/// Mono PCM samples in -1..1 at a sample rate; made in code, never loaded from a file. A clip can be made on
/// first use, so a game without a sound device never spends its start-up making music nobody hears.
/// </summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly int sampleRate;
    readonly Lazy<float[]> made;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
        : this(name, () => samples, sampleRate) { _ = made!.Value; }

    /// <summary>A clip whose samples <paramref name="make"/> produces the first time they are read.</summary>
    public AudioClip(string name, Func<float[]> make, int sampleRate = 44100)
    {
        this.name = name;
        this.sampleRate = sampleRate;
        made = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public float[] samples => made.Value;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => made.IsValueCreated;

    public float length => sampleRate == 0 ? 0 : samples.Length / (float)sampleRate;
}
