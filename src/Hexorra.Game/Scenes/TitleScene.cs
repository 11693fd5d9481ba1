using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Dialogs;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 0, the title: the sky, the hexagon mark popping in over the game's name, the big play button, the sound
/// switch and the settings, the copyright line, and the quit panel on the back key.
/// </summary>
public static class TitleScene
{
    /// <summary>Where Play leads: the world screen.</summary>
    public const int PlayTarget = GameScenes.Worlds;

    public static void Build()
    {
        var root = Widgets.CanvasRoot("Title");
        var t = root.transform;
        Backdrop.Build(t);

        MenuParts.Header(t, new Vector2(0f, 330f), 150f, 70f, 124f);
        MenuParts.Play(t, new Vector2(0f, -170f));
        AudioToggles.Sound(t, new Vector2(-110f, -400f), 120f);
        MenuParts.Settings(t, new Vector2(110f, -400f), 120f);

        Widgets.Caption(t, "Copyright", "\u00a9 2026 Hexorra", new Vector2(0f, -590f), new Vector2(600f, 50f), 28f, Palette.Caption.WithAlpha(0.7f));

        SceneKit.StarData(t);
        SceneKit.Controller<FirstSceneController>(t, "Title", Music.Type.MainMusic);
        MenuParts.Overlays(t);
    }
}
