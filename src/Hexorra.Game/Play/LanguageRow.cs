using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The language row the player's texts come from, and its font. Without a table (or a row) the captions fall back
/// to English, so the game screen never shows a bare number; a row without one of the texts shows it empty.
/// </summary>
internal static class LanguageRow
{
    public static Info.Attribute? Current() => TransSystem.Instance.RowFor(StarData.CurrentLanguage);

    // A row that lacks a text shows an empty label (its number still follows); only a missing table or row
    // falls back to English.
    public static string LevelName(Info.Attribute? row) => row == null ? "Level " : row.LevelName ?? "";
    public static string Move(Info.Attribute? row) => row == null ? "Moves " : row.Move ?? "";
    public static string Completed(Info.Attribute? row) => row == null ? "Completed!" : row.Completed ?? "";

    /// <summary>Sets a label's font from the row, then its text.</summary>
    public static void Write(Text? label, Info.Attribute? row, string text)
    {
        if (label == null) return;
        if (row != null) label.font = TransSystem.Instance.CurrentFont(row.fontNo);
        label.text = text;
    }
}
