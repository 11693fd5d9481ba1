using System.Globalization;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>Shows how many hints the player holds, redrawn whenever the count changes.</summary>
public sealed class HintText : Component
{
    Text? label;

    protected override void Awake()
    {
        label = GetComponent<Text>();
        GameState.hint.Subscribe(this, Redraw);
        Redraw();
    }

    void Redraw()
    {
        if (label != null) label.text = GameState.hint.GetValue().ToString(CultureInfo.InvariantCulture);
    }
}
