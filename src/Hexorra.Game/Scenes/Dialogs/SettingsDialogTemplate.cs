/*
 * Builds the settings dialog in the shared frame: a row of audio switches, a row of comfort
 * switches and one wide sound button. The wide button's click handler holds on to both audio
 * switches and sets them again after each press, which keeps the three controls in step.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>
/// The settings: the music and sound switches, and the sound panel below them (one press for all audio, its
/// picture showing whether effects are on). The switches follow whatever the panel changes.
/// </summary>
public static class SettingsDialogTemplate
{
    public static readonly Template template = new("SettingsDialog", _ => Build());

    static readonly Sprite SoundOn = Sprite.Pictogram("sound", Palette.Icon);
    static readonly Sprite SoundOff = Sprite.Pictogram("sound_off", Palette.Icon);

    static Node Build()
    {
        var (dialog, frame) = DialogFrame.Build<Dialog>("SettingsDialog", new Vector2(600f, 700f));
        frame.Title(dialog, row => row.Settings);
        // At this width the title keeps its size: the cross leaves 2 * (300 - 26 - 42 - 12) = 440
        // units, and the title takes 600 * 0.78 - 40 = 428.
        frame.CloseCross(dialog);
        var music = AudioToggles.Music(frame.panel, new Vector2(-100f, 170f), 140f);
        var sound = AudioToggles.Sound(frame.panel, new Vector2(100f, 170f), 140f);
        // The switch component shares its node with the button, so the button is fetched from
        // there.
        frame.FocusFirst(music.GetComponent<Button>()!);
        ComfortToggles.Patterns(frame.panel, new Vector2(-100f, -10f), 140f);
        ComfortToggles.ReducedMotion(frame.panel, new Vector2(100f, -10f), 140f);

        var panelButton = Widgets.WideButton(frame.panel, "SoundPanel", "sound", null, new Vector2(0f, -205f), new Vector2(300f, 120f), Palette.Primary);
        var soundPanel = panelButton.gameObject.AddComponent<SoundControll>();
        soundPanel.button = panelButton.gameObject.Find("Icon")!.GetComponent<Image>();
        soundPanel.soundSprite = new Sprite?[] { SoundOff, SoundOn };
        panelButton.onClick.AddListener(() =>
        {
            Framework.Sound.ButtonClick();
            soundPanel.SoundChange();
            // Read only after SoundChange has run; any earlier and the switches would show the
            // state before the press.
            music.IsOn = Music.IsEnabled();
            sound.IsOn = Framework.Sound.IsEnabled();
        });
        return frame.root;
    }
}
