/*
 * Supplies the shared colours and small building blocks for the game screen's controls. Box makes
 * a placed node, Picture puts an image on such a node or makes both at once, and Star layers two
 * pictures from them. Box and Label hand their layout to Widgets, so sizes and positions are in
 * the parent's units.
 */
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Game;

/// <summary>The pictures and small widgets of the game screen's controls and of the level-complete dialog.</summary>
public static class HudLook
{
    public static readonly Color Bar = Color.Hex("#141F44").WithAlpha(0.92f);
    public static readonly Color BarRim = Color.Hex("#3A4E8C");
    public static readonly Color Ink = Color.Hex("#F4F1E8");
    public static readonly Color SoftInk = Color.Hex("#AEB8D8");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color EmptyStar = Color.Hex("#2C3A6B");
    public static readonly Color Badge = Color.Hex("#E5484D");
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.62f);

    /// <summary>
    /// Only X and Y of the position are used; a Z value is dropped.
    /// </summary>
    public static Node Box(string name, Transform parent, Vector3 at, Vector2 size) =>
        Widgets.Place(parent, name, new Vector2(at.X, at.Y), size);

    /// <summary>
    /// Pictures ignore the pointer unless asked, so decoration does not take presses meant for a
    /// control.
    /// </summary>
    public static Image Picture(Node node, Sprite sprite, bool takesPointer = false)
    {
        var image = node.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = takesPointer;
        return image;
    }

    public static Image Picture(string name, Transform parent, Vector3 at, Vector2 size, Sprite sprite) =>
        Picture(Box(name, parent, at, size), sprite);

    /// <summary>
    /// The caption starts empty, so the caller has to set its text.
    /// </summary>
    public static Text Label(string name, Transform parent, Vector3 at, Vector2 size, float fontSize, Color colour,
                             TextAlign alignment = TextAlign.Center) =>
        Widgets.Caption(parent, name, "", new Vector2(at.X, at.Y), size, fontSize, colour, alignment);

    /// <summary>A star with its empty socket beneath; the returned node is the gold star, hidden until earned.</summary>
    public static Node Star(string name, Transform parent, Vector3 at, float size, Color? socket = null)
    {
        var empty = socket ?? EmptyStar;
        Picture(name + "Socket", parent, at, new Vector2(size, size), new Sprite(SpriteShape.Star, empty, empty.Darker(0.3f), size * 0.05f));
        var star = Box(name, parent, at, new Vector2(size, size));
        Picture(star, new Sprite(SpriteShape.Star, Gold, Gold.Darker(0.35f), size * 0.05f, bevel: true));
        // The socket is a sibling, not a parent, so it stays in view while the gold star is
        // hidden.
        star.SetActive(false);
        return star;
    }
}
