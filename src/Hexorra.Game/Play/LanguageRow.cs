using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The language row the player's texts come from, and its font. Without a table (or a row) the captions fall back
/// to English, so the game screen never shows a bare number.
/// </summary>
internal static class LanguageRow
{
    public static Info.Attribute? Current() => TransSystem.Instance.RowFor(StarData.CurrentLanguage);

    public static string LevelName(Info.Attribute? row) => row?.LevelName ?? "Level ";
    public static string Move(Info.Attribute? row) => row?.Move ?? "Moves ";
    public static string Completed(Info.Attribute? row) => row?.Completed ?? "Completed!";

    /// <summary>Sets a label's font from the row, then its text.</summary>
    public static void Write(Text? label, Info.Attribute? row, string text)
    {
        if (label == null) return;
        if (row != null) label.font = TransSystem.Instance.CurrentFont(row.fontNo);
        label.text = text;
    }
}
