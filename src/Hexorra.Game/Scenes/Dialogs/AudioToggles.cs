/*
 * Builds the music and sound switches as round buttons. The two public methods only choose the
 * component type, node name, pictogram and face colour; the shared generic method makes the
 * button, puts the switch component on the same node and gives it its sprites.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>The music and sound switches as round buttons whose pictogram shows the state.</summary>
public static class AudioToggles
{
    public static ButtonMusicToggle Music(Transform parent, Vector2 at, float diameter = 120f) =>
        Toggle<ButtonMusicToggle>(parent, "MusicToggle", "music", at, diameter, Palette.Calm);

    public static ButtonSoundToggle Sound(Transform parent, Vector2 at, float diameter = 120f) =>
        Toggle<ButtonSoundToggle>(parent, "SoundToggle", "sound", at, diameter, Palette.Secondary);

    static T Toggle<T>(Transform parent, string name, string icon, Vector2 at, float diameter, Color face) where T : TButton, new()
    {
        var button = Widgets.RoundButton(parent, name, icon, at, diameter, face);
        var toggle = button.gameObject.AddComponent<T>();
        toggle.on = Sprite.Pictogram(icon, Palette.Icon);
        // The off picture is found by name, so "music" needs a "music_off" pictogram beside it.
        toggle.off = Sprite.Pictogram(icon + "_off", Palette.Icon.WithAlpha(0.85f));
        // The switch draws on the button's existing "Icon" node, so renaming that node breaks this
        // lookup.
        toggle.image = button.gameObject.Find("Icon")!.GetComponent<Image>();
        return toggle;
    }
}
