namespace Hexorra.Platform;

/// <summary>
/// A line or block of text inside the element's rectangle, centred vertically. A line that is not wrapped and is
/// wider than the rectangle is drawn smaller to fit it, down to half its size.
/// </summary>
public sealed class Text : Graphic
{
    public string text = "";
    public Font? font;
    /// <summary>Glyph height in the element's local units.</summary>
    public float fontSize = 40f;
    public TextAlign alignment = TextAlign.Center;
    /// <summary>Breaks lines at spaces (or anywhere, for scripts without spaces) to fit the rectangle's width.</summary>
    public bool wrap;
    public Color outlineColor = Color.Clear;
    public float outlineWidth;
    public float lineSpacing = 1.15f;

    public Text() { raycastTarget = false; }
}
