using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>A toast with a text of the player's language, in its font.</summary>
public static class RowToast
{
    public const float Time = 2.2f;

    /// <summary>Shows the row's text (and what follows it); nothing when the screen has no toast or the row no text.</summary>
    public static void Show(Func<Info.Attribute, string?> pick, string suffix = "")
    {
        var toast = Toast.instance;
        var row = LanguageRow.Current();
        string? text = row == null ? null : pick(row);
        if (!toast.IsLive() || string.IsNullOrEmpty(text)) return;
        if (toast.messageTransform != null) toast.messageTransform.font = TransSystem.Instance.CurrentFont(row!.fontNo);
        toast.ShowMessage(text + suffix, Time);
    }

    /// <summary>
    /// Shows the row's text for <paramref name="time"/> seconds, or the English one when there is no table or row;
    /// nothing when the screen has no toast or the row lacks the text.
    /// </summary>
    public static void Say(Func<Info.Attribute, string?> pick, string english, float time)
    {
        var toast = Toast.instance;
        var row = LanguageRow.Current();
        string text = row == null ? english : pick(row) ?? "";
        if (!toast.IsLive() || text.Length == 0) return;
        if (row != null && toast.messageTransform != null) toast.messageTransform.font = TransSystem.Instance.CurrentFont(row.fontNo);
        toast.ShowMessage(text, time);
    }
}
