using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>The language row the player's texts come from, and its font.</summary>
internal static class LanguageRow
{
    public static Info.Attribute? Current() => TransSystem.Instance.RowFor(StarData.CurrentLanguage);

    /// <summary>Sets a label's font from the row, then its text.</summary>
    public static void Write(Text? label, Info.Attribute? row, string text)
    {
        if (label == null) return;
        if (row != null) label.font = TransSystem.Instance.CurrentFont(row.fontNo);
        label.text = text;
    }
}
