using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Audio;

/// <summary>The button click and one short clip per sound of play, made once when first asked for.</summary>
public static class GameSounds
{
    static AudioClip?[]? others;
    static AudioClip? click;

    public static AudioClip Click => click ??= MakeClick();

    /// <summary>The clips indexed by <see cref="Sound.Others"/>.</summary>
    public static AudioClip?[] Others => others ??= MakeOthers();

    static AudioClip MakeClick()
    {
        var b = Synth.Buffer(0.09f);
        Synth.Sweep(b, 0f, 1500f, 900f, 0.05f, 0.7f);
        Synth.Puff(b, 0f, 0.03f, 0.35f, 11);
        Synth.Bell(b, 0.004f, 2200f, 0.08f, 0.15f, 40f);
        return Clip("click", b, 0.5f);
    }

    static AudioClip?[] MakeOthers()
    {
        var clips = new AudioClip?[Enum.GetValues<Sound.Others>().Length];
        clips[(int)Sound.Others.Select] = Select();
        clips[(int)Sound.Others.OnBoard] = OnBoard();
        clips[(int)Sound.Others.OnBottom] = OnBottom();
        clips[(int)Sound.Others.Replay] = Replay();
        clips[(int)Sound.Others.Complete] = Complete();
        clips[(int)Sound.Others.present] = Present();
        clips[(int)Sound.Others.star] = Star();
        clips[(int)Sound.Others.Start] = Start();
        return clips;
    }

    // Picking a piece up: a light upward blip.
    static AudioClip Select()
    {
        var b = Synth.Buffer(0.14f);
        Synth.Sweep(b, 0f, 520f, 980f, 0.11f, 0.6f);
        Synth.Bell(b, 0.02f, Synth.Note(84), 0.1f, 0.2f, 30f);
        return Clip("select", b, 0.45f);
    }

    // A piece settling into the board: a soft knock with a bright two-note plink.
    static AudioClip OnBoard()
    {
        var b = Synth.Buffer(0.35f);
        Synth.Sweep(b, 0f, 220f, 110f, 0.09f, 0.8f);
        Synth.Bell(b, 0.01f, Synth.Note(79), 0.3f, 0.45f, 14f);
        Synth.Bell(b, 0.05f, Synth.Note(86), 0.28f, 0.3f, 16f);
        return Clip("onboard", b, 0.55f);
    }

    // A piece that did not fit sliding home to the tray: a gentle falling tone.
    static AudioClip OnBottom()
    {
        var b = Synth.Buffer(0.22f);
        Synth.Sweep(b, 0f, 620f, 330f, 0.18f, 0.55f);
        Synth.Puff(b, 0.12f, 0.06f, 0.25f, 23);
        return Clip("onbottom", b, 0.4f);
    }

    // Every piece flying back: a quick descending run.
    static AudioClip Replay()
    {
        var b = Synth.Buffer(0.6f);
        int[] run = { 84, 79, 76, 72 };
        for (int i = 0; i < run.Length; i++) Synth.Bell(b, i * 0.07f, Synth.Note(run[i]), 0.35f, 0.5f, 10f);
        Synth.Sweep(b, 0f, 900f, 300f, 0.3f, 0.15f);
        return Clip("replay", b, 0.5f);
    }

    // The board is full: a rising major arpeggio ending on a held chord.
    static AudioClip Complete()
    {
        var b = Synth.Buffer(1.8f);
        int[] run = { 72, 76, 79, 84 };
        for (int i = 0; i < run.Length; i++) Synth.Bell(b, i * 0.11f, Synth.Note(run[i]), 1.2f, 0.55f, 4f);
        foreach (int n in new[] { 60, 64, 67, 72 }) Synth.Pad(b, 0.44f, Synth.Note(n), 1.3f, 0.22f);
        Synth.Bell(b, 0.44f, Synth.Note(88), 1.2f, 0.3f, 3.5f);
        return Clip("complete", b, 0.65f);
    }

    // A gift box opening: a sparkle of quick high notes over a warm chord.
    static AudioClip Present()
    {
        var b = Synth.Buffer(1.3f);
        int[] sparkle = { 88, 91, 96, 93, 100, 96 };
        for (int i = 0; i < sparkle.Length; i++) Synth.Bell(b, 0.05f + i * 0.06f, Synth.Note(sparkle[i]), 0.6f, 0.3f, 7f);
        foreach (int n in new[] { 65, 69, 72 }) Synth.Pad(b, 0f, Synth.Note(n), 1.2f, 0.25f);
        Synth.Sweep(b, 0f, 400f, 1600f, 0.25f, 0.15f);
        return Clip("present", b, 0.6f);
    }

    // A star lighting up: one clear high ding.
    static AudioClip Star()
    {
        var b = Synth.Buffer(0.7f);
        Synth.Bell(b, 0f, Synth.Note(91), 0.65f, 0.6f, 6f);
        Synth.Bell(b, 0.015f, Synth.Note(98), 0.5f, 0.25f, 8f);
        return Clip("star", b, 0.6f);
    }

    // The game starting: a friendly two-note call.
    static AudioClip Start()
    {
        var b = Synth.Buffer(0.8f);
        Synth.Bell(b, 0f, Synth.Note(72), 0.5f, 0.5f, 6f);
        Synth.Bell(b, 0.16f, Synth.Note(79), 0.6f, 0.55f, 5f);
        Synth.Pad(b, 0.16f, Synth.Note(67), 0.6f, 0.2f);
        return Clip("start", b, 0.55f);
    }

    static AudioClip Clip(string name, float[] samples, float peak) => new(name, Synth.Normalize(samples, peak), Synth.Rate);
}
