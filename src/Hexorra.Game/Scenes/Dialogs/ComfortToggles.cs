using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>
/// The patterns and reduced-motion switches as round buttons whose pictogram shows the state, like the audio
/// switches: a pictogram needs no words in any language.
/// </summary>
public static class ComfortToggles
{
    public static ButtonComfortToggle Patterns(Transform parent, Vector2 at, float diameter = 120f) =>
        Toggle(parent, "PatternsToggle", Comfort.PatternsKey, at, diameter, Palette.Primary,
               on: Sprite.Pictogram("patterns", Palette.Icon), off: Sprite.Pictogram("patterns_off", Palette.Icon.WithAlpha(0.85f)));

    /// <summary>While motion is reduced the pictogram's ball is struck through.</summary>
    public static ButtonComfortToggle ReducedMotion(Transform parent, Vector2 at, float diameter = 120f) =>
        Toggle(parent, "ReducedMotionToggle", Comfort.ReducedMotionKey, at, diameter, Palette.Confirm,
               on: Sprite.Pictogram("motion_off", Palette.Icon.WithAlpha(0.85f)), off: Sprite.Pictogram("motion", Palette.Icon));

    static ButtonComfortToggle Toggle(Transform parent, string name, string key, Vector2 at, float diameter, Color face, Sprite on, Sprite off)
    {
        var button = Widgets.RoundButton(parent, name, key == Comfort.PatternsKey ? "patterns" : "motion", at, diameter, face);
        var toggle = button.gameObject.AddComponent<ButtonComfortToggle>();
        toggle.key = key;
        toggle.on = on;
        toggle.off = off;
        toggle.image = button.gameObject.Find("Icon")!.GetComponent<Image>();
        return toggle;
    }
}
