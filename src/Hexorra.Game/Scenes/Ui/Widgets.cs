using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>
/// The recurring pieces of every menu, in canvas units: panels, captions, and big friendly buttons with a
/// pictogram (round, or wide with a label), each with a soft drop shadow and a lighter face.
/// </summary>
public static class Widgets
{
    /// <summary>A plain node at a place, with a rectangle size.</summary>
    public static Node Place(Transform parent, string name, Vector2 at, Vector2 size = default)
    {
        var node = new Node(name, parent);
        node.transform.localPosition = new Vector3(at, 0f);
        node.transform.size = size;
        return node;
    }

    /// <summary>A picture that takes no pointer.</summary>
    public static Image Picture(Transform parent, string name, Vector2 at, Vector2 size, Sprite sprite, Color? tint = null)
    {
        var image = Place(parent, name, at, size).AddComponent<Image>();
        image.sprite = sprite;
        image.color = tint ?? Color.White;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A rounded panel with a rim and a shadow under it.</summary>
    public static Node Panel(Transform parent, string name, Vector2 at, Vector2 size, Color fill, float corner = 36f,
                             Color? rim = null, bool shadow = true)
    {
        if (shadow) Picture(parent, name + "Shadow", at + new Vector2(0f, -10f), size + new Vector2(8f, 8f), Sprite.Panel(Palette.Shadow, corner + 4f));
        var node = Place(parent, name, at, size);
        var image = node.AddComponent<Image>();
        image.sprite = Sprite.Panel(fill, corner, rim ?? fill.Darker(0.12f), 4f);
        return node;
    }

    /// <summary>A line or block of text.</summary>
    public static Text Caption(Transform parent, string name, string text, Vector2 at, Vector2 size, float fontSize,
                               Color colour, TextAlign align = TextAlign.Center, bool wrap = false,
                               Color? outline = null, float outlineWidth = 0f)
    {
        var label = Place(parent, name, at, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = colour;
        label.alignment = align;
        label.wrap = wrap;
        if (outline is Color o) { label.outlineColor = o; label.outlineWidth = outlineWidth; }
        return label;
    }

    /// <summary>A round button with a pictogram; its pictogram is the child "Icon".</summary>
    public static Button RoundButton(Transform parent, string name, string icon, Vector2 at, float diameter, Color face)
    {
        var node = Place(parent, name, at, new Vector2(diameter, diameter));
        Picture(node.transform, "Shadow", new Vector2(0f, -diameter * 0.07f), new Vector2(diameter, diameter), new Sprite(SpriteShape.Circle, Palette.Shadow));
        // The shadow, face, shine and pictogram are children in that order, so each draws over the one before.
        var body = Place(node.transform, "Face", Vector2.Zero, new Vector2(diameter, diameter)).AddComponent<Image>();
        body.sprite = new Sprite(SpriteShape.Circle, face, face.Darker(0.22f), diameter * 0.06f);
        Picture(node.transform, "Shine", new Vector2(0f, diameter * 0.16f), new Vector2(diameter * 0.62f, diameter * 0.34f),
                new Sprite(SpriteShape.Circle, new Color(1f, 1f, 1f, 0.16f)));
        Picture(node.transform, "Icon", Vector2.Zero, new Vector2(diameter * 0.5f, diameter * 0.5f), Sprite.Pictogram(icon, Palette.Icon));
        return node.AddComponent<Button>();
    }

    /// <summary>A wide rounded button with a pictogram and, when given, a label beside it.</summary>
    public static Button WideButton(Transform parent, string name, string icon, string? label, Vector2 at, Vector2 size, Color face)
    {
        var node = Place(parent, name, at, size);
        float corner = size.Y * 0.42f;
        Picture(node.transform, "Shadow", new Vector2(0f, -size.Y * 0.1f), size, Sprite.Panel(Palette.Shadow, corner));
        var body = Place(node.transform, "Face", Vector2.Zero, size).AddComponent<Image>();
        body.sprite = Sprite.Panel(face, corner, face.Darker(0.22f), size.Y * 0.06f);
        Picture(node.transform, "Shine", new Vector2(0f, size.Y * 0.2f), new Vector2(size.X * 0.86f, size.Y * 0.3f),
                Sprite.Panel(new Color(1f, 1f, 1f, 0.15f), size.Y * 0.15f));
        float iconSize = size.Y * 0.56f;
        float iconX = label == null ? 0f : -size.X / 2f + size.Y * 0.62f;
        Picture(node.transform, "Icon", new Vector2(iconX, 0f), new Vector2(iconSize, iconSize), Sprite.Pictogram(icon, Palette.Icon));
        if (label != null)
            Caption(node.transform, "Label", label, new Vector2(size.Y * 0.3f, 0f), new Vector2(size.X - size.Y * 1.3f, size.Y),
                    size.Y * 0.4f, Palette.Icon, outline: face.Darker(0.35f), outlineWidth: 3f);
        return node.AddComponent<Button>();
    }

    /// <summary>A full-screen layer (larger than any window shape) that takes the pointer when asked.</summary>
    public static Image Cover(Transform parent, string name, Color colour, bool blocksPointer)
    {
        var image = Place(parent, name, Vector2.Zero, new Vector2(Camera.DesignWidth * 10f, Camera.DesignHeight * 10f)).AddComponent<Image>();
        image.sprite = Sprite.Solid(Color.White);
        image.color = colour;
        image.raycastTarget = blocksPointer;
        image.gameObject.veil = true;
        return image;
    }

    /// <summary>The root of a screen or dialog: canvas units under a world-unit parent.</summary>
    public static Node CanvasRoot(string name, Transform? parent = null)
    {
        var root = new Node(name, parent);
        root.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
        return root;
    }
}
