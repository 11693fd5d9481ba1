/*
 * Feeds command lines to DesktopOptions.Parse and checks the pair it returns: options with a null
 * error, or null options with a message. Most cases are a single string that Split cuts at spaces,
 * while values with control characters or foreign digits go in as ready arrays. The Scenes fixture
 * supplies the limits that the expected messages and the usage text quote. Two tests step outside
 * the parser: one starts the built game to see how it exits on a bad value, the other checks the
 * clock of SystemDevice.
 */
using Hexorra.Platform;
using Hexorra.Platform.Desktop;

namespace Hexorra.Tests.Desktop;

/// <summary>
/// The ranges in the expected messages follow from Scenes: six scenes give 0 to 5, four worlds 1 to
/// 4, sixty levels 1 to 60. Change the fixture and the inline data together.
/// </summary>
public sealed class DesktopOptionsTests
{
    // The game as the host sees it: six scenes, four worlds of sixty levels.
    static readonly HostedGame Scenes = new()
    {
        scenes = Enumerable.Repeat<Action>(() => { }, 6).ToArray(),
        sceneNames = new[] { "title", "worlds", "levels", "game", "home", "maker" },
        gameScene = 3,
        worlds = 4,
        levelsPerWorld = 60,
    };

    /// <summary>
    /// A level alone starts in scene 3, the game scene, but a scene given beside it wins: "--level
    /// 4-60 --scene 1" starts in 1 and still keeps the level. A value may follow a space or an
    /// equals sign, and the size takes x or X. A screenshot without --frames gets 10 frames.
    /// </summary>
    [Theory]
    [InlineData("", 540, 960, null, null, 0, null, null)]
    [InlineData("--window 800x600", 800, 600, null, null, 0, null, null)]
    [InlineData("--window=1080X1920 --lang de", 1080, 1920, "de", null, 0, null, null)]
    [InlineData("--lang pt_BR.UTF-8 --data-dir /tmp/x", 540, 960, "pt_BR.UTF-8", "/tmp/x", 0, null, null)]
    [InlineData("--scene 5", 540, 960, null, null, 5, null, null)]
    [InlineData("--level 2-17", 540, 960, null, null, 3, "2-17", null)]
    [InlineData("--level 4-60 --scene 1", 540, 960, null, null, 1, "4-60", null)]
    [InlineData("--screenshot out/shot.png", 540, 960, null, null, 0, null, 10)]
    [InlineData("--screenshot s.png --frames 3", 540, 960, null, null, 0, null, 3)]
    public void Good_options_are_read(string line, int w, int h, string? lang, string? dataDir, int startScene,
                                      string? level, int? frames)
    {
        // The empty line splits into no arguments at all, so the first row checks the defaults.
        var (o, error) = DesktopOptions.Parse(Split(line), Scenes);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal((w, h), (o!.windowWidth, o.windowHeight));
        // Only a size asked for wins over the size the window had last time.
        Assert.Equal(line.Contains("--window", StringComparison.Ordinal), o.windowGiven);
        // The language comes back as typed: pt_BR.UTF-8 is not shortened here.
        Assert.Equal(lang, o.lang);
        Assert.Equal(dataDir, o.dataDir);
        Assert.Equal(startScene, o.StartScene(gameScene: 3));
        // The pattern fails on a null level, so no level gives null; otherwise the two numbers are
        // joined again to compare with the row.
        Assert.Equal(level, o.level is var (wn, ln) ? $"{wn}-{ln}" : null);
        // Null in the frames column means that no screenshot was asked for, so the file is checked
        // instead of a frame count.
        if (frames != null) Assert.Equal(frames, o.ScreenshotFrames);
        else Assert.Null(o.screenshot);
    }

    /// <summary>
    /// Each row names a piece of the message that tells one refusal from another. 10x10 has the
    /// right form and fails on its range, while -5x900 fails on the form itself. In 0-0 both
    /// numbers are out of range and the world is the one reported. 2027-02-30 is written correctly
    /// but is no day of the calendar.
    /// </summary>
    [Theory]
    [InlineData("--fullscreen", "unknown option")]
    [InlineData("game.json", "unknown option")]
    [InlineData("--window", "needs a value")]
    [InlineData("--window 540", "WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "out of range")]
    [InlineData("--window -5x900", "WIDTHxHEIGHT")]
    [InlineData("--scene 6", "from 0 to 5")]
    [InlineData("--scene -1", "from 0 to 5")]
    [InlineData("--scene two", "from 0 to 5")]
    [InlineData("--level 5-1", "worlds go from 1 to 4")]
    [InlineData("--level 1-61", "levels from 1 to 60")]
    [InlineData("--level 0-0", "worlds go from 1 to 4")]
    [InlineData("--level 1_2", "WORLD-LEVEL")]
    [InlineData("--lang de;rm", "language code")]
    [InlineData("--lang ../../etc", "language code")]
    [InlineData("--frames 10", "only goes with --screenshot")]
    [InlineData("--screenshot s.png --frames 0", "from 1 to 100000")]
    [InlineData("--screenshot", "needs a value")]
    [InlineData("--help=yes", "takes no value")]
    [InlineData("--date 2027-02-30", "YEAR-MONTH-DAY")]
    [InlineData("--date tomorrow", "YEAR-MONTH-DAY")]
    [InlineData("--code HX1-abc --level 2-17", "give one of them")]
    [InlineData("--code", "needs a value")]
    [InlineData("--no-analytics=1", "takes no value")]
    [InlineData("--no-videos=true", "takes no value")]
    public void Bad_options_give_a_message(string line, string message)
    {
        var (o, error) = DesktopOptions.Parse(Split(line), Scenes);
        // An error must not come with half-filled options.
        Assert.Null(o);
        Assert.Contains(message, error);
    }

    /// <summary>Values a shell hands over whole: other scripts' digits, a trailing newline, a NUL.</summary>
    public static TheoryData<string, string, string> HostileValues => new()
    {
        { "--level", "\u0661-\u0661", "WORLD-LEVEL" },          // Arabic-Indic digits
        { "--level", "\uFF11-\uFF11", "WORLD-LEVEL" },          // full-width digits
        { "--window", "\uFF15\uFF14\uFF10x\uFF19\uFF16\uFF10", "WIDTHxHEIGHT" },
        { "--scene", "\u0663", "from 0 to 5" },
        { "--scene", "3\0", "control character" },
        { "--lang", "de\n", "control character" },
        { "--level", "2-17\n", "control character" },
        { "--data-dir", "/tmp/x\n", "control character" },
        { "--screenshot", "shot.png\r", "control character" },
        { "--scene", "99999999999", "from 0 to 5" },
    };

    /// <summary>
    /// These values slip through common checks: in .NET, \d matches digits of other scripts, $ also
    /// matches before a final newline, and integer parsing tolerates trailing NULs. 99999999999 is
    /// plain ASCII but does not fit an int, and must give the range message, not an overflow.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileValues))]
    public void Only_ascii_digits_and_the_whole_value_are_accepted(string option, string value, string message)
    {
        var (o, error) = DesktopOptions.Parse(new[] { option, value }, Scenes);
        Assert.Null(o);
        Assert.Contains(message, error);
        (o, error) = DesktopOptions.Parse(new[] { option + "=" + value }, Scenes);
        // The joined form, option=value, must be refused with the same message as the two separate
        // arguments.
        Assert.Null(o);
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("--level", "\u0661-\u0661")]
    [InlineData("--lang", "de\n")]
    public void The_game_refuses_a_bad_value_with_exit_code_2_and_no_stack_trace(string option, string value)
    {
        // With the display taken away, a game that got as far as opening its window would end with
        // code 1; code 2 shows that the options were refused first.
        var (code, output) = GameProcess.Run(withoutDisplay: true, option, value);
        Assert.Equal(2, code);
        Assert.Contains("Hexorra: " + option, output);
        Assert.DoesNotContain("Exception", output);
        // Lines of a .NET stack trace begin with this text.
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void A_code_opens_the_code_scene_and_a_date_is_read_as_a_local_date()
    {
        // The code holds dashes and an underscore of its own and must come through uncut.
        var (o, error) = DesktopOptions.Parse(Split("--code HX1-abc_-9 --date 2027-03-09"), Scenes);
        Assert.Null(error);
        Assert.Equal("HX1-abc_-9", o!.code);
        Assert.Equal(new DateOnly(2027, 3, 9), o.date);
        Assert.Equal(4, o.StartScene(gameScene: 3, codeScene: 4));
        // A scene asked for by number wins over the code's scene, as it does over a level's.
        Assert.Equal(1, (o with { scene = 1 }).StartScene(gameScene: 3, codeScene: 4));
    }

    [Fact]
    public void The_machine_s_clock_set_to_another_date_keeps_its_time_of_day()
    {
        // Read before the device's clock, so the gap may exceed the whole days by the time between
        // the two readings; the five seconds allow for that. The day count is signed, so a date
        // already past works too.
        var before = DateTime.Now;
        var there = new SystemDevice(date: new DateOnly(2031, 7, 4)).Now;
        int days = new DateOnly(2031, 7, 4).DayNumber - DateOnly.FromDateTime(before).DayNumber;
        // The whole days to that date and no more: the clock still strikes midnight when it did.
        Assert.InRange(there - before, TimeSpan.FromDays(days), TimeSpan.FromDays(days) + TimeSpan.FromSeconds(5));
    }

    [Fact]
    public void Help_is_recognised_among_other_options()
    {
        var (o, _) = DesktopOptions.Parse(new[] { "--window", "800x600", "--help" }, Scenes);
        Assert.True(o!.help);
        var usage = DesktopOptions.Usage(Scenes);
        Assert.Contains("--screenshot FILE", usage);
        // Names and numbers come from the order of sceneNames in the fixture.
        Assert.Contains("(0 title, 1 worlds, 2 levels, 3 game, 4 home, 5 maker)", usage);
        Assert.Contains("(W from 1 to 4, L from 1 to 60)", usage);
    }

    [Theory]
    [InlineData("", false, false)]
    [InlineData("--no-analytics", true, false)]
    [InlineData("--no-videos --window 800x600", false, true)]
    [InlineData("--no-videos --no-analytics", true, true)]
    public void Analytics_and_videos_can_be_switched_off(string line, bool noAnalytics, bool noVideos)
    {
        var (o, error) = DesktopOptions.Parse(Split(line), Scenes);
        Assert.Null(error);
        Assert.Equal((noAnalytics, noVideos), (o!.noAnalytics, o.noVideos));
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments instead of one empty argument. There is no
    /// quoting, so a value containing a space cannot be written in these lines.
    /// </summary>
    static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
