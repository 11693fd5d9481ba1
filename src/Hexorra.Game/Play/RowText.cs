using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// A label that takes one text of the language row, and the row's font, when it starts: dialog titles and
/// captions of our own that have no binder of their own. A row without the text leaves the label empty.
/// </summary>
public sealed class RowText : Component
{
    public Text? label;
    public Func<Info.Attribute, string?> pick = _ => null;
    /// <summary>Written after the row's text, as the level number follows "Level ".</summary>
    public string suffix = "";
    /// <summary>Shown when there is no table or row at all; null leaves the label empty then, as before.</summary>
    public string? english;

    protected override void Start() => Bind();

    public void Bind()
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(label ?? GetComponent<Text>(), row, (row == null ? english ?? "" : pick(row) ?? "") + suffix);
    }
}
