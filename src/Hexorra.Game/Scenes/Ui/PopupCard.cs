using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>
/// A pop-up of the menus: the screen dimmed behind it (taking the pointer), and a cream card with a coral ribbon
/// that pops in each time it is shown. Content goes under <see cref="card"/>, around the card's centre.
/// </summary>
public sealed class PopupCard
{
    public readonly Node root;
    public readonly Transform card;
    public readonly Text title;
    public readonly Vector2 size;

    PopupCard(Node root, Transform card, Text title, Vector2 size)
    {
        this.root = root;
        this.card = card;
        this.title = title;
        this.size = size;
    }

    public static PopupCard Build(Transform parent, string name, Vector2 size, Vector2 at = default)
    {
        var root = new Node(name, parent);
        // While it is open the pop-up holds the keys: its buttons by Tab, the arrows and Enter; the back key goes on
        // to whoever closes it.
        root.AddComponent<FocusScope>().modal = true;
        Widgets.Cover(root.transform, "Dim", Palette.Overlay, blocksPointer: true);
        var card = Widgets.Place(root.transform, "Card", at);
        card.AddComponent<PopIn>();
        Widgets.Panel(card.transform, "Panel", Vector2.Zero, size, Palette.Panel, 44f, Palette.PanelRim);
        float top = size.Y / 2f - 6f;
        var ribbon = new Vector2(Math.Min(470f, size.X * 0.8f), 96f);
        Widgets.Panel(card.transform, "Ribbon", new Vector2(0f, top), ribbon, Palette.Ribbon, 40f);
        var title = Widgets.Caption(card.transform, "Title", "", new Vector2(0f, top), ribbon - new Vector2(40f, 0f), 46f,
                                    Color.White, outline: Palette.Ribbon.Darker(0.4f), outlineWidth: 3f);
        return new PopupCard(root, card.transform, title, size);
    }

    /// <summary>The round close cross at the card's top right corner.</summary>
    public Button CloseCross(Action onClick)
    {
        var close = Widgets.RoundButton(card, "Close", "close", new Vector2(size.X / 2f - 26f, size.Y / 2f - 10f), 84f, Palette.Danger);
        close.onClick.AddListener(() => { Sound.ButtonClick(); onClick(); });
        if (root.GetComponent<FocusScope>() is { } keys) keys.cancel = close;
        return close;
    }

    /// <summary>A message block in the card.</summary>
    public Text Message(string name, Vector2 at, Vector2 box, float fontSize = 38f) =>
        Widgets.Caption(card, name, "", at, box, fontSize, Palette.PanelText, wrap: true);
}
