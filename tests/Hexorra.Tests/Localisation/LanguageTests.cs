/*
 * Checks how a device locale becomes a language number, and how that number picks the row of
 * translated texts and the font on screen. The early tests go from locale string to LanguageCode,
 * then through StarData's language list to contryNo, then to a live quit panel in a headless
 * MenuGame. The middle tests swap or remove the table behind the shared TransSystem.Instance to
 * reach the fallbacks. The last ones read the shipped GameData/Info.json directly and compare its
 * rows with the language list, the expected field names, the fonts' character maps and the lesson
 * lines.
 */
using System.Text.Json;
using Hexorra.Framework;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Platform.Desktop;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.Framework;

namespace Hexorra.Tests.Localisation;

public sealed class LanguageTests
{
    /// <summary>
    /// The cases cover underscore and hyphen separators, and encoding or modifier suffixes that are
    /// ignored. Chinese splits by script or region: plain zh stays general, while zh_TW and
    /// zh-Hant-HK both become traditional. A bare number such as 23 is taken as the language code
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", LanguageCode.German)]
    [InlineData("pt-BR", LanguageCode.Portuguese)]
    [InlineData("ko", LanguageCode.Korean)]
    [InlineData("ja_JP.eucJP", LanguageCode.Japanese)]
    [InlineData("zh", LanguageCode.Chinese)]
    [InlineData("zh_CN.UTF-8", LanguageCode.ChineseSimplified)]
    [InlineData("zh_TW", LanguageCode.ChineseTraditional)]
    [InlineData("zh-Hant-HK", LanguageCode.ChineseTraditional)]
    [InlineData("nb_NO", LanguageCode.Norwegian)]
    [InlineData("sr_RS@latin", LanguageCode.SerboCroatian)]
    [InlineData("23", LanguageCode.Korean)]
    [InlineData("C", LanguageCode.Unknown)]
    [InlineData("POSIX", LanguageCode.Unknown)]
    [InlineData("", LanguageCode.Unknown)]
    [InlineData("xx_YY", LanguageCode.Unknown)]
    public void A_locale_name_maps_to_its_language_code(string locale, int code) =>
        Assert.Equal(code, LanguageCode.FromLocale(locale));

    // ContryNoCheck: the device language when the list has it, else English; an empty list changes nothing.
    [Theory]
    [InlineData(new[] { 10, 15, 22 }, "ja_JP.UTF-8", 22)]
    [InlineData(new[] { 10, 15, 22 }, "fr_FR.UTF-8", 10)]
    [InlineData(new[] { 6 }, "zh_CN.UTF-8", 10)]
    [InlineData(new[] { 6, 40 }, "zh_CN.UTF-8", 40)]
    [InlineData(new[] { 10 }, "C", 10)]
    [InlineData(new[] { 10, 42 }, "C", 42)]
    [InlineData(new int[0], "ko", 7)]
    public void The_language_row_follows_the_device_when_listed(int[] langList, string locale, int expected)
    {
        // The third case shows that English (10) is the answer even when the list lacks it. In the
        // sixth, locale C gives the unknown code, 42, which counts as a match because 42 is
        // listed.
        using var g = new MenuGame(locale: locale);
        var star = StarData.Instance;
        // 7 appears in none of the lists, so it can only survive if ContryNoCheck leaves the
        // number alone, as it must for an empty list.
        star.contryNo = 7;
        star.langList = langList.ToList();
        star.ContryNoCheck();
        Assert.Equal(expected, star.contryNo);
    }

    [Fact]
    public void The_screen_picks_the_row_when_it_comes_up_and_logs_it()
    {
        // No call to ContryNoCheck here: starting the game has to make the choice by itself. The
        // 23 in the log line is the Korean code.
        using var g = new MenuGame(locale: "ko_KR.UTF-8");
        Assert.Equal(LanguageCode.Korean, StarData.Instance.contryNo);
        Assert.Contains(g.host.logLines, l => l.Contains("국가 번호 = 23"));
    }

    /// <summary>
    /// Finnish stands for a language without a row of its own: the panel shows the English title in
    /// the default font.
    /// </summary>
    [Theory]
    [InlineData("ko", "게임 종료", true)]
    [InlineData("ja", "ゲーム終了", true)]
    [InlineData("de_DE.UTF-8", "Spiel beenden", false)]
    [InlineData("fi_FI.UTF-8", "Quit Game", false)]
    public void The_quit_panel_speaks_the_players_language_in_its_font(string locale, string title, bool cjk)
    {
        using var g = new MenuGame(locale: locale);
        // The back action is what opens the quit panel, so it must come before the panel is looked
        // up.
        g.host.Back();
        var quit = g.One<QuitGUI>();
        Assert.Equal(title, quit.quitNameText!.text);
        Assert.False(string.IsNullOrEmpty(quit.quitInfoText!.text));
        Assert.Equal(cjk ? PersistentSet.CjkFont : Font.Default, quit.quitInfoText.font);
    }

    [Fact]
    public void The_first_row_of_an_id_wins_a_missing_row_falls_back_to_english_and_a_bad_table_is_logged()
    {
        using var g = new MenuGame();
        var language = TransSystem.Instance;
        // Replaces the table of the running game. Id 10 occurs twice to show which row wins, and
        // 23 is left out to reach the fallback.
        language.info = TransSystem.Read("""{"list":[{"id":10,"Quit":"first"},{"id":10,"Quit":"second"},{"id":15,"Quit":"Ende"}]}""");
        Assert.Equal("first", language.TransGetData(10)!.Quit);
        Assert.Null(language.TransGetData(23));
        // TransGetData reports a missing row as null, while RowFor goes on to the English row,
        // here the first one with id 10.
        Assert.Equal("first", language.RowFor(23)!.Quit);
        Assert.Equal(Font.Default, language.CurrentFont(9));

        // Text that is not valid JSON and valid JSON without a "list" both give null instead of
        // throwing.
        Assert.Null(TransSystem.Read("[1, 2"));
        Assert.Null(TransSystem.Read("""{"rows":[]}"""));
        // Exactly two lines, one for each failed read above; the good table read earlier must not
        // log any.
        Assert.Equal(2, g.host.logLines.Count(l => l.Contains("GameData/Info")));
    }

    [Fact]
    public void A_scene_without_a_language_component_gets_a_bare_one_named_TransSystem()
    {
        // The scene holds one empty node, so Instance finds no component and has to make one.
        using var host = new HeadlessHost(new Action[] { () => new Node("Empty") });
        var language = TransSystem.Instance;
        Assert.Equal("TransSystem", language.gameObject.name);
        Assert.Empty(language.font);
        // A second access must return the component made by the first, not create another.
        Assert.Same(language, TransSystem.Instance);
    }

    /// <summary>
    /// The order matters: the row test compares this list with the JSON property names in file
    /// order, after id and fontNo. A new text field has to be added here at the same place as in
    /// the table.
    /// </summary>
    static readonly string[] TextFields =
    {
        "Language", "Challenge", "Collected", "Coming", "Beginner", "Standard", "Advanced", "Smart", "Special", "Master",
        "gpgsName", "loginName", "logoutName", "achieveName", "rankingName", "feedBackName", "attentionName", "FirstLogIn",
        "LogInText", "Quit", "ExitText", "LevelName", "Move", "Completed", "DailyGiftName", "DailyGiftInfo", "HintItemName",
        "ClearGiftName", "ClearGiftInfo", "GradeGiftName", "GradeGiftInfo", "RateName", "RateInfo",
        "Pause", "Settings", "NoHintInfo", "GiftKeptInfo", "ResumeName", "FewestName",
        "FolderInUseInfo", "CannotSaveInfo", "DailyName", "DailyStreakInfo", "DailyDoneInfo", "DailyNewInfo", "DailyFailedInfo",
        "PlayCodeName", "SharedLevelName", "CodeCopiedInfo", "CodeNotACode", "CodeNewer", "CodeDamaged", "CodeTooLarge",
        "CodeNoLevel", "CodeTooManyPieces", "CodeUnfinished", "LevelUnplayable", "DateFormat",
    };

    /// <summary>
    /// Reads the raw JSON rather than the game's type, so missing, extra or misplaced properties
    /// stay visible. The JsonDocument must not be disposed here, because the returned elements read
    /// from it and would throw afterwards.
    /// </summary>
    static JsonElement[] ShippedRows()
    {
        var json = File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, "GameData", "Info.json"));
        return JsonDocument.Parse(json).RootElement.GetProperty("list").EnumerateArray().ToArray();
    }

    [Fact]
    public void Every_listed_language_has_one_row_with_all_35_fields_filled()
    {
        var rows = ShippedRows();
        // Both sides are sorted, so row order is free, but a missing, extra or duplicated id
        // fails.
        Assert.Equal(SceneKit.Languages.Order(), rows.Select(r => r.GetProperty("id").GetInt32()).Order());
        Assert.Contains(LanguageCode.English, SceneKit.Languages);
        foreach (var row in rows)
        {
            var names = row.EnumerateObject().Select(p => p.Name).ToList();
            Assert.Equal(new[] { "id", "fontNo" }.Concat(TextFields), names);
            foreach (var field in TextFields)
                Assert.False(string.IsNullOrWhiteSpace(row.GetProperty(field).GetString()), $"row {row.GetProperty("id")} has no {field}");
        }
        // The table reads into the game's own type too.
        var table = TransSystem.Read(File.ReadAllText(Path.Combine(ResourceStore.DefaultRoot, "GameData", "Info.json")));
        Assert.Equal(rows.Length, table!.list.Count);
    }

    [Fact]
    public void Every_character_of_every_row_is_in_that_rows_font()
    {
        // covered[i] holds the code points of fonts[i], so a row's fontNo indexes both lists.
        var fonts = PersistentSet.Fonts;
        var covered = fonts.Select(f => TrueTypeCmap.Read(File.ReadAllBytes(Path.Combine(ResourceStore.DefaultRoot, f.path)))).ToArray();
        // Also checks fonts that no row selects, which the loop below would not reach.
        Assert.All(covered, set => Assert.True(set.Count > 90));
        foreach (var row in ShippedRows())
        {
            int fontNo = row.GetProperty("fontNo").GetInt32();
            Assert.InRange(fontNo, 0, fonts.Count - 1);
            // Runes are used instead of chars so that a surrogate pair is looked up as one code
            // point, the form the font's map is keyed by.
            var missing = TextFields
                .SelectMany(f => row.GetProperty(f).GetString()!.EnumerateRunes())
                .Where(r => r.Value != '\n') // a line break, not a character to draw
                .Where(r => !covered[fontNo].Contains(r.Value))
                .Select(r => r.ToString()).Distinct().ToList();
            Assert.True(missing.Count == 0, $"row {row.GetProperty("id")} ({fonts[fontNo].path}) lacks: {string.Join(" ", missing)}");
            // The first level's lesson line is written in the row's font too, and every listed language has its own.
            int id = row.GetProperty("id").GetInt32();
            Assert.True(LessonText.Texts.ContainsKey(id), $"no lesson line for language {id}");
            // Unlike the row texts, line breaks are not skipped here, so a lesson line containing
            // one needs a font that maps it.
            var lessonMissing = LessonText.For(id).EnumerateRunes().Where(r => !covered[fontNo].Contains(r.Value)).ToList();
            Assert.True(lessonMissing.Count == 0, $"lesson line of {id} lacks: {string.Join(" ", lessonMissing)}");
        }
        foreach (var licence in new[] { "Comfortaa-OFL.txt", "WenQuanYiMicroHei-LICENSE.txt", "Manrope-OFL.txt" })
            Assert.True(File.Exists(Path.Combine(ResourceStore.DefaultRoot, "fonts", licence)), licence);
    }
}
