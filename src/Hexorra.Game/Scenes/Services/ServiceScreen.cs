using System.Numerics;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes.Services;

/// <summary>
/// A screen of the games service over the game: the pop-up card of the menus on a layer of its own, so the back
/// key closes it and nothing under it. Its texts take the player's language row and font.
/// </summary>
public sealed class ServiceScreen : Component, IKeyHandler
{
    public const float Width = 660f, Height = 1120f;

    /// <summary>The screen holds the keyboard: the back key closes it, and nothing under it hears any key.</summary>
    public bool OnKey(KeyPress press)
    {
        if (press.key == KeyCode.Back) Close();
        return true;
    }

    public void Close() => Node.Destroy(gameObject);

    /// <summary>The layer and its card, titled with <paramref name="title"/> of the row.</summary>
    public static (PopupCard popup, Info.Attribute? row, Font? font) Open(string name, Func<Info.Attribute, string?> title)
    {
        var layer = Widgets.CanvasRoot(name);
        var screen = layer.AddComponent<ServiceScreen>();
        var popup = PopupCard.Build(layer.transform, "Screen", new Vector2(Width, Height));
        popup.CloseCross(screen.Close);
        var row = TransSystem.Instance.RowFor(StarData.CurrentLanguage);
        var font = row != null ? TransSystem.Instance.CurrentFont(row.fontNo) : null;
        popup.title.text = row != null ? title(row) ?? "" : "";
        popup.title.font = font;
        return (popup, row, font);
    }

    /// <summary>A date as the screens show it, in the player's time zone.</summary>
    public static string Date(DateTime utc) =>
        utc.ToLocalTime().ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
}
