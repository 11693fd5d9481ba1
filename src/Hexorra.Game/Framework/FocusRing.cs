using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The ring around the focused button: a bright band on a dark one, so it reads on the night sky and on a cream
/// panel alike, shaped like the button's face (round, hexagonal or rounded). It lives on the button as its last
/// child, so it draws over it and moves, grows and dips with it. It breathes gently unless motion is reduced.
/// </summary>
public sealed class FocusRing
{
    public const string NodeName = "FocusRing";
    const float Margin = 16f, Band = 9f, Edge = 15f;
    static readonly Color Bright = Color.Hex("#FFF07A");
    static readonly Color Dark = new(0.06f, 0.04f, 0.16f, 0.85f);

    Node? node;

    public Node? Current => node is { IsDestroyed: false } ? node : null;

    public void Show(Button button)
    {
        Remove();
        var face = button.GetComponent<Image>() ?? button.gameObject.Find("Face")?.GetComponent<Image>();
        var shape = face?.sprite?.shape ?? SpriteShape.RoundedRect;
        var size = (face?.transform.size ?? button.transform.size) + new Vector2(Margin * 2f, Margin * 2f);
        node = Build(NodeName, button.transform, size, shape);
    }

    /// <summary>A ring node of <paramref name="size"/> (canvas units) under <paramref name="parent"/>, shaped after <paramref name="shape"/>.</summary>
    public static Node Build(string name, Transform parent, Vector2 size, SpriteShape shape)
    {
        var node = new Node(name, parent);
        node.transform.size = size;
        Band_(node, "Outer", size, shape, Dark, Edge);
        Band_(node, "Inner", size - new Vector2(3f, 3f), shape, Bright, Band);
        var group = node.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        if (!Comfort.reducedMotion)
            Tween.Fade(group, 0.75f, 0.7f).SetEase(Ease.InOutSine).PingPong();
        return node;
    }

    public void Hide() => Remove();

    public void Remove()
    {
        if (node is { IsDestroyed: false }) Node.Destroy(node);
        node = null;
    }

    static void Band_(Node parent, string name, Vector2 size, SpriteShape shape, Color colour, float width)
    {
        var band = new Node(name, parent.transform);
        band.transform.size = size;
        var image = band.AddComponent<Image>();
        image.raycastTarget = false;
        image.sprite = shape switch
        {
            SpriteShape.Circle or SpriteShape.Ring => new Sprite(SpriteShape.Ring, colour, rimWidth: width),
            SpriteShape.Hexagon or SpriteShape.HexagonOutline => new Sprite(SpriteShape.HexagonOutline, colour, rimWidth: width),
            _ => Sprite.Panel(Color.Clear, Math.Min(size.X, size.Y) * 0.42f, colour, width),
        };
    }
}
