using Hexorra.Platform;

namespace Hexorra.Scenes.Audio;

/// <summary>
/// The calm main theme, made once: 16 bars at 76 beats a minute (about 50 s) over Cmaj7, Am7, Fmaj7 and G6, soft
/// pads, a low bass and a music-box melody. Notes that ring past the end wrap round to the start, so the loop has no seam.
/// </summary>
public static class MainMusic
{
    const float Beat = 60f / 76f;
    const int Bars = 16;

    static AudioClip? clip;

    public static AudioClip Clip => clip ??= Make();

    static readonly int[][] Chords =
    {
        new[] { 48, 55, 60, 64, 71 }, // Cmaj7
        new[] { 45, 52, 57, 60, 67 }, // Am7
        new[] { 41, 53, 57, 60, 64 }, // Fmaj7
        new[] { 43, 50, 55, 59, 64 }, // G6
    };

    // Eight-note phrase per bar (in eighths); 0 is a rest. Two halves: a question and its answer.
    static readonly int[][] Melody =
    {
        new[] { 76, 0, 79, 0, 83, 0, 79, 0 }, new[] { 76, 0, 72, 0, 74, 76, 0, 0 },
        new[] { 72, 0, 76, 0, 77, 0, 76, 0 }, new[] { 74, 0, 71, 0, 67, 0, 0, 0 },
        new[] { 76, 0, 79, 0, 84, 0, 83, 0 }, new[] { 81, 0, 79, 0, 76, 0, 0, 0 },
        new[] { 77, 0, 76, 0, 72, 0, 74, 0 }, new[] { 71, 0, 74, 0, 79, 0, 0, 0 },
        new[] { 79, 0, 76, 0, 72, 0, 76, 0 }, new[] { 72, 0, 69, 0, 72, 76, 0, 0 },
        new[] { 72, 0, 69, 0, 65, 0, 69, 0 }, new[] { 71, 0, 74, 0, 76, 0, 0, 0 },
        new[] { 83, 0, 79, 0, 76, 0, 79, 0 }, new[] { 81, 0, 76, 0, 72, 0, 0, 0 },
        new[] { 76, 0, 72, 0, 69, 0, 72, 0 }, new[] { 74, 0, 0, 0, 0, 0, 0, 0 },
    };

    // Fifty seconds of music take a while to make: only once a sound device first asks for them.
    static AudioClip Make() => new("main_music", Compose, Synth.Rate);

    static float[] Compose()
    {
        float bar = 4 * Beat;
        var b = Synth.Buffer(Bars * bar);
        for (int i = 0; i < Bars; i++)
        {
            // Each chord holds two bars.
            var chord = Chords[(i / 2) % Chords.Length];
            float start = i * bar;
            if (i % 2 == 0)
            {
                for (int n = 1; n < chord.Length; n++) Synth.Pad(b, start, Synth.Note(chord[n]), 2 * bar + 0.6f, 0.16f, wrap: true);
                Synth.Pad(b, start, Synth.Note(chord[0] - 12), 2 * bar, 0.3f, wrap: true);
            }
            // A soft broken chord on the beats, under the tune.
            for (int beat = 0; beat < 4; beat++)
                Synth.Bell(b, start + beat * Beat, Synth.Note(chord[1 + (beat + i) % 4]), 1.4f, 0.09f, 3f, wrap: true);
            var line = Melody[i];
            for (int e = 0; e < line.Length; e++)
                if (line[e] != 0) Synth.Bell(b, start + e * Beat / 2, Synth.Note(line[e]), 2.2f, 0.26f, 2.2f, wrap: true);
        }
        return Synth.Normalize(b, 0.5f);
    }
}
