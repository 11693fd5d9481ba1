/*
 * Turns a locale name or a bare number into one of the integer codes that TransSystem matches
 * against row ids. FromLocale strips the name down, tries it as a number, then looks its first
 * part up in ByIso. Only Chinese goes further, where the two region sets decide the script. It
 * holds no changing state, and input it cannot place comes back as Unknown.
 */
namespace Hexorra.Localisation;

/// <summary>
/// The device-language codes the language table is keyed by, and how a locale name ("de_DE.UTF-8", "pt-BR",
/// "zh_TW", "ko") or a bare code number maps to them.
/// </summary>
public static class LanguageCode
{
    /// <summary>
    /// The numbers are matched against row ids in the language table, so renumbering one breaks its
    /// lookup. Unknown must stay the highest, because FromLocale uses it as the upper bound for
    /// numeric input.
    /// </summary>
    public const int Afrikaans = 0, Arabic = 1, Basque = 2, Belarusian = 3, Bulgarian = 4, Catalan = 5, Chinese = 6,
        Czech = 7, Danish = 8, Dutch = 9, English = 10, Estonian = 11, Faroese = 12, Finnish = 13, French = 14,
        German = 15, Greek = 16, Hebrew = 17, Hungarian = 18, Icelandic = 19, Indonesian = 20, Italian = 21,
        Japanese = 22, Korean = 23, Latvian = 24, Lithuanian = 25, Norwegian = 26, Polish = 27, Portuguese = 28,
        Romanian = 29, Russian = 30, SerboCroatian = 31, Slovak = 32, Slovenian = 33, Spanish = 34, Swedish = 35,
        Thai = 36, Turkish = 37, Ukrainian = 38, Vietnamese = 39, ChineseSimplified = 40, ChineseTraditional = 41,
        Unknown = 42;

    static readonly Dictionary<string, int> ByIso = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = Afrikaans, ["ar"] = Arabic, ["eu"] = Basque, ["be"] = Belarusian, ["bg"] = Bulgarian,
        ["ca"] = Catalan, ["zh"] = Chinese, ["cs"] = Czech, ["da"] = Danish, ["nl"] = Dutch, ["en"] = English,
        ["et"] = Estonian, ["fo"] = Faroese, ["fi"] = Finnish, ["fr"] = French, ["de"] = German, ["el"] = Greek,
        ["he"] = Hebrew, ["iw"] = Hebrew, ["hu"] = Hungarian, ["is"] = Icelandic, ["id"] = Indonesian,
        ["in"] = Indonesian, ["it"] = Italian, ["ja"] = Japanese, ["ko"] = Korean, ["lv"] = Latvian,
        ["lt"] = Lithuanian, ["no"] = Norwegian, ["nb"] = Norwegian, ["nn"] = Norwegian, ["pl"] = Polish,
        ["pt"] = Portuguese, ["ro"] = Romanian, ["ru"] = Russian, ["sh"] = SerboCroatian, ["sr"] = SerboCroatian,
        ["hr"] = SerboCroatian, ["bs"] = SerboCroatian, ["sk"] = Slovak, ["sl"] = Slovenian, ["es"] = Spanish,
        ["sv"] = Swedish, ["th"] = Thai, ["tr"] = Turkish, ["uk"] = Ukrainian, ["vi"] = Vietnamese,
    };

    static readonly HashSet<string> TraditionalRegions = new(StringComparer.OrdinalIgnoreCase) { "TW", "HK", "MO" };
    static readonly HashSet<string> SimplifiedRegions = new(StringComparer.OrdinalIgnoreCase) { "CN", "SG", "MY" };

    /// <summary>The code of a locale name; "C", "POSIX", an empty or unknown name give <see cref="Unknown"/>.</summary>
    public static int FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return Unknown;
        string name = locale.Trim();
        // Encoding and modifier go first, so "de_DE.UTF-8" becomes "de_DE" and "C.UTF-8" becomes
        // "C", which ByIso lacks.
        int cut = name.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) name = name[..cut];
        // NumberStyles.None takes digits only: "15" gives German and "43" gives Unknown. Signed or
        // overflowing numbers fail to parse and end as Unknown in the lookup below.
        if (int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number))
            return number is >= 0 and <= Unknown ? number : Unknown;
        var parts = name.Split('_', '-');
        if (!ByIso.TryGetValue(parts[0], out int code)) return Unknown;
        if (code != Chinese) return code;
        // The first part that matches wins, so "zh-Hans-HK" is simplified despite its region,
        // while "zh_TW" is traditional.
        foreach (var part in parts.Skip(1))
        {
            if (part.Equals("Hant", StringComparison.OrdinalIgnoreCase) || TraditionalRegions.Contains(part)) return ChineseTraditional;
            if (part.Equals("Hans", StringComparison.OrdinalIgnoreCase) || SimplifiedRegions.Contains(part)) return ChineseSimplified;
        }
        // Plain "zh", or one with an unlisted region, keeps the general code.
        return Chinese;
    }
}
