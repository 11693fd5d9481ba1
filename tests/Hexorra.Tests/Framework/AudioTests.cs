/*
 * Drives the real menus frame by frame in a headless host and checks what the music, the effects
 * and the stored sound switches do. A test builds its own MenuGame, steps or taps, then reads the
 * Music and Sound singletons, the host's list of played sounds and the prefs. A stored switch is
 * inverted: 0 is on and 1 is off. The waits of 0.6 seconds outlast the half-second fade in which
 * the title starts its track. The last test needs no host and reads the clips' samples directly.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests.Framework;

public sealed class AudioTests
{
    /// <summary>
    /// Records the music volume after a frame only when it differs from the last one recorded, so a
    /// fade shrinks to its distinct levels. The condition is tested before a step, so the frame
    /// that ends it is still sampled. The frame cap ends the loop if the condition never turns
    /// false.
    /// </summary>
    static List<float> VolumesWhile(MenuGame g, Func<bool> going, int maxFrames = 90)
    {
        var volumes = new List<float>();
        for (int i = 0; i < maxFrames && going(); i++)
        {
            g.host.Step();
            var v = Music.instance.audioSource.volume;
            if (volumes.Count == 0 || volumes[^1] != v) volumes.Add(v);
        }
        return volumes;
    }

    [Fact]
    public void The_title_starts_its_music_after_five_0_2_steps_over_half_a_second()
    {
        using var g = new MenuGame();
        var music = Music.instance;
        Assert.Equal(Music.Type.None, music.currentType);
        // The constructor has already run one frame, so the time measured from here may fall a
        // frame short of half a second; the range below allows for that.
        float start = Time.time;
        var volumes = VolumesWhile(g, () => !music.audioSource.isPlaying);
        float took = Time.time - start;

        // The fade goes down from 1 in steps of 0.2, and the closing 1 is the frame on which the
        // track begins. Rounding hides the float error that repeated steps leave behind.
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f, 1f }, volumes.Select(v => MathF.Round(v, 3)));
        Assert.InRange(took, 0.5f - HeadlessHost.FrameTime, 0.5f + 2 * HeadlessHost.FrameTime);
        Assert.Equal(Music.Type.MainMusic, music.currentType);
        Assert.Contains(g.host.sounds, s => s.clip == "main_music" && s.voice);
        Assert.True(music.audioSource.clip!.length >= 30f, "a calm loop of half a minute at least");
        Assert.True(music.audioSource.loop);
    }

    [Theory]
    [InlineData(Music.Type.MainMusic)] // already playing
    [InlineData(Music.Type.None)]      // a screen that keeps whatever plays
    public void Asking_for_the_track_that_plays_or_for_none_changes_nothing(Music.Type asked)
    {
        using var g = new MenuGame();
        g.host.StepFor(0.6f);
        // The volume would be back at 1 after a restart too, so only an unchanged count of started
        // voices proves that the track was left alone.
        int starts = g.host.sounds.Count(s => s.voice);
        Music.instance.Play(asked);
        g.host.StepFor(0.6f);
        Assert.Equal(1f, Music.instance.audioSource.volume);
        Assert.Equal(starts, g.host.sounds.Count(s => s.voice));
        Assert.True(Music.instance.audioSource.isPlaying);
    }

    [Fact]
    public void With_music_off_the_track_is_set_but_silent_until_music_is_switched_on()
    {
        // The pref is written before the title scene starts, so the music finds its switch off
        // when it is first asked to play.
        using var g = new MenuGame(prepare: e => e.prefs.SetInt("music_enabled", 1));
        g.host.StepFor(0.6f);
        var music = Music.instance;
        Assert.Equal(Music.Type.MainMusic, music.currentType);
        Assert.NotNull(music.audioSource.clip);
        Assert.False(music.audioSource.isPlaying);

        music.SetEnabled(true, true);
        g.host.StepFor(0.6f);
        Assert.True(music.audioSource.isPlaying);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, g.Prefs.GetInt("music_enabled", -1));

        // Switching off stops the track within the call; no frame is stepped before the check.
        music.SetEnabled(false, true);
        Assert.False(music.audioSource.isPlaying);
    }

    [Fact]
    public void After_the_level_end_pause_the_same_track_starts_again_from_the_beginning()
    {
        using var g = new MenuGame();
        g.host.StepFor(0.6f);
        Music.instance.MusicStop();
        // Counted after the stop, so one more entry can only come from a fresh start of the clip
        // and not from a resumed one.
        int starts = g.host.sounds.Count(s => s.clip == "main_music");
        CUtils.LoadScene(GameScenes.Home, false);
        g.host.StepFor(0.7f);
        Assert.True(Music.instance.audioSource.isPlaying);
        Assert.Equal(starts + 1, g.host.sounds.Count(s => s.clip == "main_music"));
    }

    [Fact]
    public void Every_sound_kind_has_its_own_clip_and_a_set_volume_stays_for_later_effects()
    {
        using var g = new MenuGame();
        var sound = Sound.instance;
        foreach (var kind in Enum.GetValues<Sound.Others>()) sound.Play(kind, 1f);
        // Leaving out the music and the button click keeps only the effects. If two kinds shared a
        // clip, the distinct names would be fewer than the enum's values.
        var names = g.host.sounds.Where(s => !s.voice && s.clip != "click").Select(s => s.clip).ToList();
        Assert.Equal(Enum.GetValues<Sound.Others>().Length, names.Distinct().Count());

        sound.Play(Sound.Others.star, 0.5f);
        // The button click is given no volume of its own, so it shows the 0.5 left by the star
        // effect.
        sound.PlayButton(Sound.Button.Default);
        Assert.Equal(0.5f, g.host.sounds[^1].volume, 3);
        Assert.Equal("click", g.host.sounds[^1].clip);
    }

    // The sound panel: (music switch, effects switch) stored before the press, and after it. 0 means on.
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 1, 0, 0)]
    [InlineData(1, 0, 0, 1)]
    [InlineData(0, 1, 0, 0)]
    public void The_sound_panel_turns_everything_off_while_effects_are_on_else_everything_on(int music, int sound, int musicAfter, int soundAfter)
    {
        using var g = new MenuGame(prepare: e =>
        {
            e.prefs.SetInt("music_enabled", music);
            e.prefs.SetInt("sound_enabled", sound);
        });
        g.Tap("SettingsButton");
        g.host.StepFor(0.6f); // the panel reads the switches half a second after it shows
        var panel = g.One<SoundControll>();
        Assert.Equal(sound == 0 ? "sound" : "sound_off", panel.button!.sprite!.icon);

        g.host.Click(g.Node("SoundPanel"));

        Assert.Equal((musicAfter, soundAfter), (g.Prefs.GetInt("music_enabled"), g.Prefs.GetInt("sound_enabled")));
        Assert.Equal(soundAfter == 0 ? "sound" : "sound_off", panel.button!.sprite!.icon);
        Assert.Equal(musicAfter == 0, g.One<ButtonMusicToggle>().IsOn); // the switches beside it follow
        g.host.StepFor(0.6f);
        Assert.Equal(musicAfter == 0, Music.instance.audioSource.isPlaying);
        Assert.Equal(soundAfter != 0, Sound.instance.audioSource.mute);
    }

    [Fact]
    public void The_sound_switch_mutes_its_second_click_and_the_choice_survives_a_restart()
    {
        // A folder name unique to this run keeps the stored switches of other runs out of the
        // test.
        var dir = Path.Combine(Path.GetTempPath(), "hexorra-audio-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = new MenuGame(dataDir: dir))
            {
                Assert.True(g.One<ButtonSoundToggle>().IsOn);
                g.Tap("SoundToggle");
                var clicks = g.host.sounds.Where(s => s.clip == "click").ToList();
                // A muted click is still recorded, with volume 0, so the last entry shows that the
                // switch took effect before that click was played.
                Assert.Equal(0f, clicks[^1].volume);
                Assert.Equal("sound_off", g.Node("SoundToggle").Find("Icon")!.GetComponent<Image>()!.sprite!.icon);
                // The first game must end before the second opens the same folder; what the second
                // one reads then comes from storage and not from live objects.
                g.host.engine.Shutdown();
            }
            using (var g = new MenuGame(dataDir: dir))
            {
                g.host.Step();
                Assert.False(g.One<ButtonSoundToggle>().IsOn);
                Assert.True(Sound.instance.audioSource.mute);
                g.Tap("SoundToggle");
                var clicks = g.host.sounds.Where(s => s.clip == "click").ToList();
                Assert.Equal(1f, clicks[^1].volume);
                Assert.Equal(0, g.Prefs.GetInt("sound_enabled"));
            }
        }
        finally
        {
            // A failed clean-up, such as a folder that was never created, must not replace the
            // test's own result.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void The_main_theme_loops_without_a_click_and_every_clip_stays_in_range()
    {
        var theme = Hexorra.Scenes.Audio.MainMusic.Clip;
        var s = theme.samples;
        int n = s.Length;
        // A click is a kink: the curve bends at the seam far more than it bends around it. Compare the bend across
        // the seam with the usual bend in the 10 ms either side (the loop's own attacks make its largest steps
        // useless as a yardstick: a hard cut hides under them).
        float Bend(int i) => MathF.Abs(s[(i + 1) % n] - 2 * s[i % n] + s[(i - 1 + n) % n]);
        // A hundredth of the sample rate is the number of samples in 10 ms.
        int window = theme.sampleRate / 100;
        var around = new List<float>();
        // Starting at 2 keeps the seam out of the yardstick: Bend(n - 1) would already reach over
        // to sample 0.
        for (int i = 2; i < window; i++) { around.Add(Bend(i)); around.Add(Bend(n - i)); }
        around.Sort();
        // The median, unlike a mean, is hardly moved by a few sharp attacks in the window.
        float usual = around[around.Count / 2];
        // Two bends touch the seam: the one centred on the last sample and the one centred on
        // sample 0, which Bend(n) reaches by wrapping round.
        float seam = MathF.Max(Bend(n - 1), Bend(n));
        Assert.True(seam <= 4 * usual, $"the loop bends by {seam} at its seam, the music around it by {usual}");
        var clips = Hexorra.Scenes.Audio.GameSounds.Others.Append(Hexorra.Scenes.Audio.GameSounds.Click).Append(Hexorra.Scenes.Audio.MainMusic.Clip);
        foreach (var clip in clips)
        {
            Assert.NotNull(clip);
            Assert.All(clip!.samples, v => Assert.True(float.IsFinite(v) && MathF.Abs(v) <= 1f));
            // The peak must be loud enough to hear yet leave headroom below full scale.
            Assert.InRange(clip.samples.Max(MathF.Abs), 0.3f, 0.7f);
        }
    }
}
