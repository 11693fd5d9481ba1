using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Maker;
using Hexorra.Scenes.Ui;
using Hexorra.Scenes.Worlds;

namespace Hexorra.Scenes;

/// <summary>
/// Scene 5, the level maker. Until the authoring tools are in, the home screen's maker button leads here to a
/// "coming soon" card and straight back to the title (by button or back key), never to an empty screen.
/// </summary>
public static class MakerScene
{
    public static void Build()
    {
        var root = Widgets.CanvasRoot("Maker");
        var t = root.transform;
        Backdrop.Build(t, seed: 5);
        BackTo.Build(t, GameScenes.Title); // where its entrance is

        var card = Widgets.Panel(t, "Card", new Vector2(0f, 40f), new Vector2(560f, 460f), Palette.Panel, rim: Palette.PanelRim);
        Widgets.Picture(card.transform, "Cell", new Vector2(0f, 70f), new Vector2(200f, 174f), Sprite.Hex(Palette.Secondary));
        Widgets.Picture(card.transform, "Plus", new Vector2(0f, 70f), new Vector2(96f, 96f), Sprite.Pictogram("plus", Palette.Icon));
        var caption = Widgets.Caption(card.transform, "ComingSoon", "", new Vector2(0f, -120f), new Vector2(500f, 80f), 54f,
                                      Palette.PanelText);
        caption.gameObject.AddComponent<ComingSoonLabel>().label = caption;

        SceneKit.StarData(t);
        SceneKit.Controller<HomeController>(t, "Maker", Music.Type.MainMusic);
        SceneKit.Dialogs(t);
        TransitionCover.Build(t);
    }
}
