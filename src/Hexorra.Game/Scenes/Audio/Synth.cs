namespace Hexorra.Scenes.Audio;

/// <summary>Small building blocks for sounds made in code: notes, soft bells, sweeps, all mixed into a buffer.</summary>
public static class Synth
{
    public const int Rate = 22050;

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A bell-like tone: a sine with a quieter octave and fifth above, a quick attack and an exponential decay.</summary>
    public static void Bell(float[] buffer, float start, float frequency, float length, float gain, float decay = 6f, bool wrap = false)
    {
        int from = (int)(start * Rate), count = (int)(length * Rate);
        float attack = 0.004f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Min(1f, t / attack) * MathF.Exp(-decay * t) * Fade(i, count);
            float phase = 2f * MathF.PI * frequency * t;
            float v = MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) * MathF.Exp(-3f * t) + 0.08f * MathF.Sin(3f * phase);
            Add(buffer, from + i, v * envelope * gain, wrap);
        }
    }

    /// <summary>A soft sustained tone with a slow swell and release, two slightly detuned sines for warmth.</summary>
    public static void Pad(float[] buffer, float start, float frequency, float length, float gain, bool wrap = false)
    {
        int from = (int)(start * Rate), count = (int)(length * Rate);
        float rise = MathF.Min(0.8f, length * 0.35f), fall = MathF.Min(1.2f, length * 0.45f);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Min(1f, t / rise) * MathF.Min(1f, (length - t) / fall);
            float v = MathF.Sin(2f * MathF.PI * frequency * t) + MathF.Sin(2f * MathF.PI * frequency * 1.003f * t)
                      + 0.25f * MathF.Sin(2f * MathF.PI * frequency * 2f * t);
            Add(buffer, from + i, v * 0.45f * envelope * gain, wrap);
        }
    }

    /// <summary>A tone gliding from one pitch to another, with a short decay: blips and swooshes.</summary>
    public static void Sweep(float[] buffer, float start, float fromHz, float toHz, float length, float gain)
    {
        int from = (int)(start * Rate), count = (int)(length * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float k = i / (float)count;
            float hz = fromHz * MathF.Pow(toHz / fromHz, k);
            phase += 2 * Math.PI * hz / Rate;
            float envelope = MathF.Min(1f, i / (0.003f * Rate)) * (1f - k) * (1f - k);
            Add(buffer, from + i, (float)Math.Sin(phase) * envelope * gain, false);
        }
    }

    /// <summary>A short puff of filtered noise, for the body of a click or a drop.</summary>
    public static void Puff(float[] buffer, float start, float length, float gain, int seed)
    {
        var random = new Random(seed);
        int from = (int)(start * Rate), count = (int)(length * Rate);
        float low = 0;
        for (int i = 0; i < count; i++)
        {
            low += 0.25f * ((float)(random.NextDouble() * 2 - 1) - low);
            float k = i / (float)count;
            Add(buffer, from + i, low * (1f - k) * (1f - k) * gain, false);
        }
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0;
        foreach (float v in buffer) max = MathF.Max(max, MathF.Abs(v));
        if (max > 0)
            for (int i = 0; i < buffer.Length; i++) buffer[i] *= peak / max;
        return buffer;
    }

    // The last few milliseconds of a note always fade to nothing, so no note ends in a click.
    static float Fade(int i, int count) => MathF.Min(1f, (count - i) / (0.01f * Rate));

    static void Add(float[] buffer, int index, float value, bool wrap)
    {
        if (wrap) index %= buffer.Length;
        if (index >= 0 && index < buffer.Length) buffer[index] += value;
    }
}
