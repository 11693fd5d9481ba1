using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests.Framework;

/// <summary>Every picture of an audio switch shows the stored state as soon as any one of them is pressed.</summary>
public sealed class SwitchAgreementTests
{
    [Theory]
    [InlineData("dialog sound")]
    [InlineData("dialog panel")]
    [InlineData("title sound")]
    public void Pressing_one_switch_turns_every_picture_of_it_and_the_next_press_changes_it_back(string pressed)
    {
        using var g = new MenuGame();
        var titleToggle = g.host.FindAll<ButtonSoundToggle>().Single();
        g.Tap("SettingsButton");
        g.host.StepFor(0.8f);
        var dialog = g.Dialogs.current!;
        var dialogToggle = g.host.FindAll<ButtonSoundToggle>().Single(t => t != titleToggle);
        var panel = g.One<SoundControll>();

        Press(pressed);
        Assert.False(Sound.IsEnabled());
        AllShow(false);

        dialog.Close();
        g.host.StepFor(1f);
        Assert.False(titleToggle.IsOn);
        g.host.Click(titleToggle.gameObject);
        Assert.True(Sound.IsEnabled()); // one press from the title turns it back on
        Assert.True(titleToggle.IsOn);

        void Press(string which)
        {
            var node = which switch
            {
                "dialog sound" => dialogToggle.gameObject,
                "dialog panel" => panel.gameObject,
                _ => titleToggle.gameObject,
            };
            // The title's own switch is under the dialog: close it first, press, and open it again.
            if (which == "title sound")
            {
                dialog.Close();
                g.host.StepFor(1f);
                g.host.Click(node);
                g.Tap("SettingsButton");
                g.host.StepFor(0.8f);
                dialog = g.Dialogs.current!;
                dialogToggle = g.host.FindAll<ButtonSoundToggle>().Single(t => t != titleToggle && !t.IsDestroyed);
                panel = g.One<SoundControll>();
            }
            else g.host.Click(node);
        }

        void AllShow(bool on)
        {
            foreach (var t in g.host.FindAll<ButtonSoundToggle>().Where(t => !t.IsDestroyed))
                Assert.True(t.IsOn == on, $"{t.gameObject.name} under {t.transform.Parent?.node.name} shows {(t.IsOn ? "on" : "off")}");
            Assert.Equal(on, panel.isSoundOn);
            Assert.Equal(panel.soundSprite[on ? 1 : 0], panel.button!.sprite);
        }
    }

    [Fact]
    public void The_music_switch_of_the_dialog_and_the_panel_agree_at_once()
    {
        using var g = new MenuGame(GameScenes.Home);
        var homeMusic = g.host.FindAll<ButtonMusicToggle>().Single();
        g.Tap("SettingsButton");
        g.host.StepFor(0.8f);
        var panel = g.One<SoundControll>();
        g.host.Click(panel.gameObject); // everything off
        Assert.False(Music.IsEnabled());
        Assert.All(g.host.FindAll<ButtonMusicToggle>(), t => Assert.False(t.IsOn));
        Assert.False(homeMusic.IsOn);
    }

    [Theory]
    [InlineData(true, 0)]  // switching effects off silences its own first click too
    [InlineData(false, 1)] // switching them on lets only the second be heard
    public void The_sound_switch_is_heard_only_when_it_leaves_effects_on(bool startOn, int heard)
    {
        using var g = new MenuGame(prepare: e => e.prefs.SetInt(Sound.EnabledKey, startOn ? 0 : 1));
        var device = (RecordingAudio)g.host.engine.audio;
        g.host.StepFor(0.5f);
        device.shots.Clear();
        g.host.Click(g.host.FindAll<ButtonSoundToggle>().Single().gameObject);
        Assert.Equal(!startOn, Sound.IsEnabled());
        Assert.Equal(2, device.shots.Count); // the click, and the click again after the switch
        Assert.Equal(heard, device.shots.Count(s => s.Heard));
        if (heard == 1) Assert.True(device.shots[1].Heard);
    }
}
