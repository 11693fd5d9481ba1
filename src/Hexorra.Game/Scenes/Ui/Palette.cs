using Hexorra.Platform;

namespace Hexorra.Scenes.Ui;

/// <summary>The colours of the menus and dialogs, in one place: a night-blue sky, warm buttons, cream panels, gold for titles.</summary>
public static class Palette
{
    // Backdrop, top to bottom.
    public static readonly Color SkyTop = Color.Hex("#2F4A8C");
    public static readonly Color SkyBottom = Color.Hex("#0F1633");
    public static readonly Color Glow = Color.Hex("#9DB8FF");

    // Buttons.
    public static readonly Color Primary = Color.Hex("#FF8A3D");
    public static readonly Color Secondary = Color.Hex("#2EC4B6");
    public static readonly Color Calm = Color.Hex("#5B7BE0");
    public static readonly Color Danger = Color.Hex("#F25F5C");
    public static readonly Color Confirm = Color.Hex("#57C26B");
    public static readonly Color Icon = Color.White;

    // Panels and text.
    public static readonly Color Panel = Color.Hex("#FFF6E8");
    public static readonly Color PanelRim = Color.Hex("#E9D6B8");
    public static readonly Color PanelText = Color.Hex("#4A3B5C");
    public static readonly Color Ribbon = Color.Hex("#FF7A59");
    public static readonly Color Title = Color.Hex("#FFD166");
    public static readonly Color TitleOutline = Color.Hex("#7A3E12");
    public static readonly Color Caption = Color.Hex("#DDE6FF");
    public static readonly Color Shadow = new(0.02f, 0.03f, 0.1f, 0.35f);
    public static readonly Color Overlay = new(0.03f, 0.04f, 0.12f, 0.62f);

    /// <summary>The logo's cells, warm to cool.</summary>
    public static readonly Color[] Logo =
    {
        Color.Hex("#FF8A3D"), Color.Hex("#FFD166"), Color.Hex("#57C26B"), Color.Hex("#2EC4B6"),
        Color.Hex("#5B7BE0"), Color.Hex("#A66CFF"), Color.Hex("#F25F5C"),
    };
}
