using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Dialogs;

/// <summary>
/// The look every dialog shares: a cream rounded panel with a coral title ribbon (a title text, or a pictogram when
/// the dialog needs no words), popping in and out. Content goes under <see cref="panel"/>, in canvas units around
/// the panel's centre.
/// </summary>
public sealed class DialogFrame
{
    public readonly Node root;
    public readonly Transform panel;
    public readonly Vector2 size;

    DialogFrame(Node root, Transform panel, Vector2 size)
    {
        this.root = root;
        this.panel = panel;
        this.size = size;
    }

    /// <summary>Builds the frame and its dialog component; <paramref name="ribbonIcon"/> replaces the title text when given.</summary>
    public static (T dialog, DialogFrame frame) Build<T>(string name, Vector2 size, string? ribbonIcon = null) where T : Dialog, new()
    {
        var root = Widgets.CanvasRoot(name);
        var group = root.AddComponent<CanvasGroup>();
        var panelNode = Widgets.Place(root.transform, "Panel", Vector2.Zero);
        var panel = panelNode.transform;

        Widgets.Panel(panel, "Card", Vector2.Zero, size, Palette.Panel, 44f, Palette.PanelRim);
        float top = size.Y / 2f;
        var ribbonSize = new Vector2(size.X * 0.78f, 96f);
        Widgets.Panel(panel, "Ribbon", new Vector2(0f, top - 6f), ribbonSize, Palette.Ribbon, 40f);
        var frame = new DialogFrame(root, panel, size);

        var dialog = root.AddComponent<T>();
        // Keys stay with the dialog; the back key still reaches it through the scope.
        root.AddComponent<FocusScope>().modal = true;
        var anim = root.AddComponent<Animator>();
        dialog.anim = anim;
        dialog.hidingAnimation = PopAnimation.Add(anim, panel, group);
        if (ribbonIcon != null)
            Widgets.Picture(panel, "RibbonIcon", new Vector2(0f, top - 6f), new Vector2(58f, 58f), Sprite.Pictogram(ribbonIcon, Palette.Icon));
        else
            dialog.title = Widgets.Caption(panel, "Title", "", new Vector2(0f, top - 6f), ribbonSize - new Vector2(40f, 0f), 46f,
                                           Color.White, outline: Palette.Ribbon.Darker(0.4f), outlineWidth: 3f).gameObject;
        return (dialog, frame);
    }

    /// <summary>The message block of the dialog, in the panel's upper middle.</summary>
    public Text Message(string text, float y = 30f, float height = 220f, float fontSize = 38f) =>
        Widgets.Caption(panel, "Message", text, new Vector2(0f, y), new Vector2(size.X - 90f, height), fontSize, Palette.PanelText, wrap: true);

    /// <summary>A round button on the panel that runs <paramref name="onClick"/>.</summary>
    public Button Round(string name, string icon, Vector2 at, Color face, Action? onClick, float diameter = 128f)
    {
        var button = Widgets.RoundButton(panel, name, icon, at, diameter, face);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>
    /// The small close cross at the panel's top right corner. The title keeps clear of it on both sides (so it
    /// stays centred), a long one drawn smaller rather than running under the cross.
    /// </summary>
    public Button CloseCross(Dialog dialog)
    {
        const float diameter = 84f;
        var cross = Round("Close", "close", new Vector2(size.X / 2f - 26f, size.Y / 2f - 10f), Palette.Danger, dialog.Close, diameter);
        if (dialog.title != null)
        {
            float clear = size.X / 2f - 26f - diameter / 2f - 12f; // from the middle to just before the cross
            var t = dialog.title.transform;
            t.size = new Vector2(MathF.Min(t.size.X, 2f * clear), t.size.Y);
        }
        // Only a second choice for the keyboard: the ring starts on the dialog's own buttons.
        if (root.GetComponent<FocusScope>() is { } keys) keys.cancel = cross;
        return cross;
    }

    /// <summary>The button the focus ring starts on when the player comes by keyboard.</summary>
    public void FocusFirst(Button button)
    {
        if (root.GetComponent<FocusScope>() is { } keys) keys.initial = button;
    }

    /// <summary>Puts one text of the player's language on the ribbon.</summary>
    public void Title(Dialog dialog, Func<Localisation.Info.Attribute, string?> pick)
    {
        if (dialog.title == null) return;
        var binder = dialog.title.AddComponent<Play.RowText>();
        binder.pick = pick;
    }
}
