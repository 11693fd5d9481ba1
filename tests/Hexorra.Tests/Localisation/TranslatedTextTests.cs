/*
 * Starts headless games under a chosen device locale and compares what labels, toasts and notices
 * show with literal translations, and their fonts with the one the language's row names. MenuGame
 * serves the home and title scenes and the save notice, WorldsGame the daily card. Expected fonts
 * come from the shared TransSystem.Instance, so a game must be running before FontOf is called.
 * Several tests also check what must not be translated: log lines and the replay question stay
 * English. A few edit or bypass the rows to see how broken date patterns and number texts are
 * handled.
 */
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Levels.Codes;
using Hexorra.Localisation;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.Framework;
using Hexorra.Tests.Worlds;

namespace Hexorra.Tests.Localisation;

/// <summary>
/// The save notice, the daily card, the level-code button and its messages speak the player's language in its font,
/// like every other panel; English stays word for word what it was.
/// </summary>
public sealed class TranslatedTextTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets its own folder
    /// name. Nothing is created on disk until a test does so.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-words-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after the test method has returned, when the test's own using has already
    /// disposed the game that wrote to the folder. Most tests never create it, hence the check,
    /// since deleting a missing folder throws.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// RowFor falls back to English for a missing row, so a matching font alone does not prove the
    /// language was found; the text comparisons beside it do.
    /// </summary>
    static Font FontOf(int language) => TransSystem.Instance.CurrentFont(TransSystem.Instance.RowFor(language)!.fontNo);

    static string Label(HeadlessHost host, string node) => host.FindNode(node)!.GetComponent<Text>()!.text;

    [Theory]
    [InlineData("en_GB.UTF-8", LanguageCode.English, "Play a code", "That is not a level code", "Code copied: paste it anywhere")]
    [InlineData("de_DE.UTF-8", LanguageCode.German, "Code spielen", "Das ist kein Level-Code", "Code kopiert: füg ihn überall ein")]
    [InlineData("ja_JP.UTF-8", LanguageCode.Japanese, "コードで遊ぶ", "レベルコードではありません", "コードをコピーしました：どこにでも貼り付けられます")]
    [InlineData("ru_RU.UTF-8", LanguageCode.Russian, "Играть по коду", "Это не код уровня", "Код скопирован: вставь его куда угодно")]
    public void The_code_button_and_its_messages_are_in_the_players_language(string locale, int language, string button, string refused, string copied)
    {
        using var g = new MenuGame(GameScenes.Home, locale: locale);
        g.host.StepFor(0.5f);
        // Searches only the button's own children, because the node name "Label" is too general to
        // look up across the scene.
        var label = g.Node("PlayCodeButton").transform.Children.Select(c => c.node).First(n => n.name == "Label").GetComponent<Text>()!;
        Assert.Equal(button, label.text);
        Assert.Equal(FontOf(language), label.font);

        // The button reads its code from the clipboard, so this sentence is what gets refused,
        // with the fault NotACode.
        g.host.clipboard.SetText("my cat walked on the keyboard");
        g.Tap("PlayCodeButton");
        g.host.StepFor(0.5f);
        // This Text is kept and read again after the second message, so the toast must reuse it
        // rather than build a new one.
        var toast = g.One<Toast>().messageTransform!;
        Assert.Equal(refused, toast.text);
        Assert.Equal(FontOf(language), toast.font);
        // The log keeps its own words whatever the language.
        Assert.Single(g.host.logLines, l => l.Contains("Level code refused (NotACode)", StringComparison.Ordinal));

        g.host.StepFor(4f);
        // A small valid level: two cells covered by one piece. In the piece text the last pair,
        // 3,3, is the tray place and not a cell.
        CodePlay.Copy(new GameLevel { name = "Test", positions = "0,0|0,1|", pieces = "0,0-0,1-3,3|" });
        g.host.StepFor(0.3f);
        Assert.Equal(copied, toast.text);
    }

    [Theory]
    [InlineData("en_GB.UTF-8", LanguageCode.English, "Play a code")]
    [InlineData("ja_JP.UTF-8", LanguageCode.Japanese, "コードで遊ぶ")]
    [InlineData("de_DE.UTF-8", LanguageCode.German, "Code spielen")]
    public void The_title_screens_code_button_says_the_same(string locale, int language, string button)
    {
        using var g = new MenuGame(GameScenes.Title, locale: locale);
        g.host.StepFor(0.5f);
        var label = g.Node("PlayCodeButton").transform.Children.Select(c => c.node).First(n => n.name == "Label").GetComponent<Text>()!;
        // Comparing tuples makes a failure show text and font together.
        Assert.Equal((button, FontOf(language)), (label.text, label.font));
    }

    // Every fault a code can have gets its own line of the row, never another fault's or an empty one.
    [Fact]
    public void Each_refused_code_has_its_own_translated_line()
    {
        using var g = new MenuGame(locale: "de_DE.UTF-8");
        var german = TransSystem.Instance.RowFor(LanguageCode.German)!;
        var english = TransSystem.Instance.RowFor(LanguageCode.English)!;
        // Maps a German line to the first fault that produced it, so a repeated line can be traced
        // back to that fault.
        var lines = new Dictionary<string, LevelCodeFault>();
        foreach (var fault in Enum.GetValues<LevelCodeFault>().Where(f => f != LevelCodeFault.None))
        {
            // Built only to obtain the library's English message for this fault; the same is done
            // below for the earlier faults.
            var result = new LevelCodeResult(fault, "", "", "");
            // The English row says what the library says, so an English player reads the same line as before.
            Assert.Equal(result.Message, CodePlay.Message(english, fault));
            var line = CodePlay.Message(german, fault);
            Assert.False(string.IsNullOrEmpty(line), fault.ToString());
            // Faults that share an English line share the German one, and only those.
            var same = lines.Where(p => p.Key == line).Select(p => p.Value).ToList();
            // A German line seen before is allowed only if both faults have the same English
            // message. Two faults with different English messages but one German line would fail
            // here.
            foreach (var other in same) Assert.Equal(new LevelCodeResult(other, "", "", "").Message, result.Message);
            // TryAdd keeps the first fault for a shared line, where Add would throw on the second.
            lines.TryAdd(line!, fault);
        }
    }

    /// <summary>
    /// The fresh texts assume a record with no finished puzzle, so both streak numbers are 0.
    /// </summary>
    [Theory]
    [InlineData("en_GB.UTF-8", LanguageCode.English, "Daily puzzle", "A new puzzle today", "Streak 0  ·  Best 0", "Done in 23 moves")]
    [InlineData("de_DE.UTF-8", LanguageCode.German, "Tagesrätsel", "Ein neues Rätsel heute", "Serie 0  ·  Rekord 0", "Geschafft in 23 Zügen")]
    [InlineData("ja_JP.UTF-8", LanguageCode.Japanese, "デイリーパズル", "今日の新しいパズル", "連続 0日  ·  最高 0日", "23手でクリア")]
    [InlineData("ru_RU.UTF-8", LanguageCode.Russian, "Головоломка дня", "Новая головоломка", "Серия 0  ·  Рекорд 0", "Решено, ходов: 23")]
    public void The_daily_card_is_in_the_players_language(string locale, int language, string title, string fresh, string streak, string done)
    {
        using var g = new WorldsGame(device: d => d.locale = locale);
        var host = g.host;
        Assert.Equal(title, Label(host, "DailyTitle"));
        Assert.Equal(fresh, Label(host, "DailyStatus"));
        Assert.Equal(streak, Label(host, "DailyStreak"));
        foreach (var name in new[] { "DailyTitle", "DailyStatus", "DailyStreak" })
            Assert.Equal(FontOf(language), host.FindNode(name)!.GetComponent<Text>()!.font);

        // Today's puzzle done in 23 moves: the card counts them in the same language.
        DailyRecord.Finish(DailyRecord.Today(), 23, 3);
        // Finish changes the record, and the card's labels are then brought up to date by this
        // explicit call before being read.
        host.Find<DailyCard>()!.Refresh();
        Assert.Equal(done, Label(host, "DailyStatus"));
    }

    [Theory]
    [InlineData("en_GB.UTF-8", "Thu 24 Dec 2026")]
    [InlineData("de_DE.UTF-8", "24.12.2026")]
    [InlineData("ja_JP.UTF-8", "2026年12月24日")]
    [InlineData("ko_KR.UTF-8", "2026년 12월 24일")]
    [InlineData("fr_FR.UTF-8", "24/12/2026")]
    public void The_daily_date_is_written_as_the_players_language_writes_dates(string locale, string date)
    {
        // The clock is fixed along with the locale so that Today is a known date. Day 24 cannot be
        // taken for a month, so swapped day and month would show.
        using var g = new WorldsGame(device: d => { d.locale = locale; d.Now = new DateTime(2026, 12, 24, 9, 30, 0); });
        Assert.Equal(date, Label(g.host, "DailyDate"));
        // The label and DateText must agree, which ties the card to the function tested alone
        // below.
        Assert.Equal(date, DailyPlay.DateText(DailyRecord.Today()));
    }

    /// <summary>
    /// The third case is a control: a short but valid pattern is used as it stands, so the English
    /// date appears only when formatting fails.
    /// </summary>
    [Theory]
    [InlineData("%", "Thu 24 Dec 2026")] // a pattern .NET refuses
    [InlineData("'", "Thu 24 Dec 2026")]
    [InlineData("d.M.", "24.12.")]
    public void A_date_pattern_that_cannot_be_read_gives_the_english_date(string pattern, string date)
    {
        using var g = new WorldsGame(device: d => d.Now = new DateTime(2026, 12, 24, 9, 30, 0));
        // The row is changed after the game has started, so the test calls DateText directly
        // instead of reading a label that was filled earlier. It relies on the game's default
        // language being English.
        TransSystem.Instance.RowFor(LanguageCode.English)!.DateFormat = pattern;
        Assert.Equal(date, DailyPlay.DateText(DailyRecord.Today()));
    }

    [Theory]
    [InlineData("en_GB.UTF-8", LanguageCode.English, "Progress cannot be saved right now:\nthe data folder is read-only or full.")]
    [InlineData("de_DE.UTF-8", LanguageCode.German, "Speichern ist gerade nicht möglich:\nOrdner schreibgeschützt oder voll.")]
    [InlineData("ja_JP.UTF-8", LanguageCode.Japanese, "今は進行状況を保存できません：\nデータフォルダーが読み取り専用か満杯です。")]
    [InlineData("ru_RU.UTF-8", LanguageCode.Russian, "Сейчас прогресс не сохранить:\nпапка данных только для чтения или заполнена.")]
    public void The_save_notice_is_in_the_players_language_and_the_log_in_english(string locale, int language, string text)
    {
        // A folder occupying the temporary file's name makes the write fail without touching
        // permissions. It must exist before the game starts, and creating it also creates the data
        // folder above it.
        Directory.CreateDirectory(Path.Combine(dir, PrefStore.FileName + ".tmp")); // the flush's file cannot be made
        using var g = new MenuGame(locale: locale, dataDir: dir);
        g.host.StepFor(0.5f);
        var notice = g.One<SaveNotice>();
        Assert.True(notice.IsShowing);
        Assert.Equal(text, notice.message!.text);
        Assert.Equal(FontOf(language), notice.message.font);
        // The notice breaks its text over two lines, while the log puts it on one, hence the
        // replaced line break. Single also means the player is told once.
        Assert.Single(g.host.logLines, l => l.Contains("Told the player: " + SaveNotice.CannotWriteText.Replace('\n', ' '), StringComparison.Ordinal));
    }

    // A translation with a stray brace, or without the number's place, is shown as it stands: never a crash.
    [Theory]
    [InlineData("Serie {0} / {1}", "Serie 4 / 9")]
    [InlineData("{1}-{0}-{1}", "9-4-9")]
    [InlineData("Serie {", "Serie {")]
    [InlineData("{0:N} {2}", "{0:N} {2}")]
    [InlineData("", "")]
    public void Numbers_go_into_their_places_and_odd_texts_stay_as_they_are(string text, string filled) =>
        Assert.Equal(filled, LanguageRow.Fill(text, 4, 9));

    [Theory]
    [InlineData("ja_JP.UTF-8")]
    [InlineData("de_DE.UTF-8")]
    public void The_replay_question_stays_the_games_own_english_line_in_every_language(string locale)
    {
        // The question is compared with the constant on ButtonReplay, not with a row, in two
        // languages that do have rows of their own.
        using var g = new MenuGame(locale: locale);
        var node = new Node("Replay");
        // The button is built by hand, so it needs a size, a place and an image of its own before
        // a click can be aimed at it.
        node.transform.size = new System.Numerics.Vector2(0.5f, 0.5f);
        node.transform.localPosition = new System.Numerics.Vector3(0f, 5f, 0f);
        node.AddComponent<Image>().sprite = Sprite.Solid(Color.White);
        node.AddComponent<Button>();
        node.AddComponent<ButtonReplay>().showConfirmDialog = true;
        // One step runs between building the node and clicking it, so that its new components take
        // part in the game first.
        g.host.Step();
        g.host.Click(node);
        // With showConfirmDialog set, the click has to open a YesNoDialog; the cast fails the test
        // if another dialog is current.
        var message = ((YesNoDialog)g.Dialogs.current!).message!.GetComponent<Text>()!;
        Assert.Equal(ButtonReplay.ConfirmMessage, message.text);
    }
}
