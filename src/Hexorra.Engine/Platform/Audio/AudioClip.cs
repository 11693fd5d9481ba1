namespace Hexorra.Platform;

/// <summary>Mono PCM samples in -1..1 at a sample rate; made in code, never loaded from a file.</summary>
public sealed class AudioClip
{
    public readonly string name;
    public readonly float[] samples;
    public readonly int sampleRate;

    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public float length => sampleRate == 0 ? 0 : samples.Length / (float)sampleRate;
}
