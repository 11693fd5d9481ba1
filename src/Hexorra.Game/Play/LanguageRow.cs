using System.Globalization;
using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The language row the player's texts come from, and its font. Without a table (or a row) the captions fall back
/// to English, so the game screen never shows a bare number; a row without one of the texts shows it empty.
/// </summary>
public static class LanguageRow
{
    public static Info.Attribute? Current() => TransSystem.Instance.RowFor(StarData.CurrentLanguage);

    // A row that lacks a text shows an empty label (its number still follows); only a missing table or row
    // falls back to English.
    public static string LevelName(Info.Attribute? row) => row == null ? "Level " : row.LevelName ?? "";
    public static string Move(Info.Attribute? row) => row == null ? "Moves " : row.Move ?? "";
    public static string Completed(Info.Attribute? row) => row == null ? "Completed!" : row.Completed ?? "";

    /// <summary>
    /// One of the row's texts; the English one when there is no table or row, an empty text when the row lacks it.
    /// </summary>
    public static string Text(Func<Info.Attribute, string?> pick, string english)
    {
        var row = Current();
        return row == null ? english : pick(row) ?? "";
    }

    /// <summary>
    /// Writes numbers into a text at "{0}", "{1}" and so on. A plain replace, not a format: a stray brace in a
    /// translation stays as it is instead of throwing.
    /// </summary>
    public static string Fill(string text, params int[] numbers)
    {
        for (int i = 0; i < numbers.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", numbers[i].ToString(CultureInfo.InvariantCulture));
        return text;
    }

    /// <summary>Gives a label the row's font and one of its texts (English without a table or row).</summary>
    public static void Write(Text? label, Func<Info.Attribute, string?> pick, string english) =>
        Write(label, Current(), Text(pick, english));

    /// <summary>Sets a label's font from the row, then its text.</summary>
    public static void Write(Text? label, Info.Attribute? row, string text)
    {
        if (label == null) return;
        if (row != null) label.font = TransSystem.Instance.CurrentFont(row.fontNo);
        label.text = text;
    }
}
