using System.Globalization;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>Shows how many hints the player holds, redrawn whenever the count changes.</summary>
public sealed class HintText : Component
{
    Text? label;
    float baseFontSize;

    protected override void Awake()
    {
        label = GetComponent<Text>();
        baseFontSize = label?.fontSize ?? 0f;
        GameState.hint.Subscribe(this, Redraw);
        Redraw();
    }

    void Redraw()
    {
        if (label == null) return;
        label.text = Badge(GameState.hint.GetValue());
        // Two digits fill the badge; longer counts get smaller type so "999+" still sits inside it.
        label.fontSize = baseFontSize * (label.text.Length <= 2 ? 1f : 2.6f / label.text.Length);
    }

    /// <summary>What fits the little round badge: up to three digits, then "999+".</summary>
    public static string Badge(int count) =>
        count > MaxShown ? MaxShown.ToString(CultureInfo.InvariantCulture) + "+" : Math.Max(0, count).ToString(CultureInfo.InvariantCulture);

    public const int MaxShown = 999;
}
