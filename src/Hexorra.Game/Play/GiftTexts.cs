using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>What the three gift panels share: a title, a line of information and two hint item labels.</summary>
internal static class GiftTexts
{
    public const float Delay = 0.1f;

    public static void Write(Text? nameText, Text? infoText, Text?[]? hintTexts,
                             Func<Info.Attribute, string?> name, Func<Info.Attribute, string?> info)
    {
        var row = LanguageRow.Current();
        LanguageRow.Write(nameText, row, row == null ? "" : name(row) ?? "");
        LanguageRow.Write(infoText, row, row == null ? "" : info(row) ?? "");
        foreach (var label in hintTexts ?? Array.Empty<Text?>())
            LanguageRow.Write(label, row, row?.HintItemName ?? "");
    }
}
