using System.Globalization;
using System.Text.RegularExpressions;

namespace Hexorra.Platform.Desktop;

/// <summary>What the command line asks of the desktop game. <see cref="Parse"/> reads it; nothing here opens a window.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 540, DefaultHeight = 960;
    public const int DefaultScreenshotFrames = 10;

    public int windowWidth { get; init; } = DefaultWidth;
    public int windowHeight { get; init; } = DefaultHeight;
    /// <summary>The size was asked for with --window: it wins over the size the window had last time.</summary>
    public bool windowGiven { get; init; }
    public string? dataDir { get; init; }
    public string? lang { get; init; }
    public int? scene { get; init; }
    public (int world, int level)? level { get; init; }
    public string? screenshot { get; init; }
    public int? frames { get; init; }
    public string? frameStats { get; init; }
    /// <summary>A level code to open in the try-out mode.</summary>
    public string? code { get; init; }
    /// <summary>The local date the game should take for today.</summary>
    public DateOnly? date { get; init; }
    public bool help { get; init; }
    /// <summary>Keep no analytics (analytics.jsonl) at all.</summary>
    public bool noAnalytics { get; init; }
    /// <summary>Gift videos never load, as on a machine where none can be had.</summary>
    public bool noVideos { get; init; }

    /// <summary>The scene to open first: --scene wins, else the game scene for --level, else the code scene for --code, else the title.</summary>
    public int StartScene(int gameScene, int codeScene = 0) => scene ?? (level != null ? gameScene : code != null ? codeScene : 0);

    public int ScreenshotFrames => frames ?? DefaultScreenshotFrames;

    /// <summary>
    /// A run of a fixed number of frames (a screenshot, or timing with --frames): as fast as the machine goes, each
    /// frame a sixtieth of a second of game time, so every run shows the same pictures.
    /// </summary>
    public bool Timed => screenshot != null || frames != null;

    /// <summary>The help text; the scene list and the level range come from the game.</summary>
    public static string Usage(HostedGame game) => UsageText
        .Replace("{scenes}", string.Join(", ", game.sceneNames.Select((name, i) => i.ToString(CultureInfo.InvariantCulture) + " " + name)))
        .Replace("{levels}", $"W from 1 to {game.worlds}, L from 1 to {game.levelsPerWorld}");

    const string UsageText =
        """
        Usage: Hexorra [options]

          --window WxH        window size in pixels (default 540x960)
          --data-dir DIR      folder for preferences, log and screenshots
                              (default $XDG_DATA_HOME/hexorra or ~/.local/share/hexorra)
          --lang CODE         language to show, a code or locale name (en, de, ko, pt_BR.UTF-8)
          --scene N           open scene N first ({scenes})
          --level W-L         open world W, level L in the game scene ({levels});
                              with --scene 5, open that level in the level maker
          --code CODE         play the level of a level code (as "play a code" does)
          --date YYYY-MM-DD   take this local date for today (the daily puzzle); the clock runs on
          --screenshot FILE   render some frames, save the window as a PNG at FILE and exit
          --frames N          how many frames to render before --screenshot (default 10),
                              or, with --frame-stats, before closing (as fast as it goes)
          --frame-stats FILE  write per-frame times, start-up time and peak memory to FILE
                              on closing (also: HEXORRA_FRAME_STATS=FILE)
          --no-analytics      keep no analytics (analytics.jsonl) in the data folder
          --no-videos         gift videos never load
          --help              show this text

        Keys: Tab, Shift+Tab and the arrows move the ring, Enter or Space presses; in a level
        1-9 choose a piece, Enter lifts and drops it, the arrows carry it, H hint, P pause,
        R restart; Escape or Backspace = back, F11 = fullscreen, F12 = screenshot.
        The window's size and place are kept in the data folder; --window overrides the size.
        """;

    const int MaxCodeLength = 20_000;

    // ASCII digits only ("\d" would take Arabic-Indic or full-width ones too), and "\z", not "$", so a value with
    // a trailing newline is refused instead of read as if the newline were not there.
    static readonly Regex WindowSize = new(@"^([0-9]{1,5})[xX]([0-9]{1,5})\z", RegexOptions.CultureInvariant);
    static readonly Regex LevelCode = new(@"^([0-9]{1,3})-([0-9]{1,3})\z", RegexOptions.CultureInvariant);
    static readonly Regex LangCode = new(@"^[A-Za-z]{2,3}([_-][A-Za-z0-9]{2,8})*(\.[A-Za-z0-9-]{1,16})?(@[A-Za-z0-9]{1,16})?\z",
                                         RegexOptions.CultureInvariant);

    /// <summary>Reads the arguments; a bad one gives a message for the player and no options.</summary>
    /// <param name="game">The game's scenes and level counts, to check --scene and --level.</param>
    public static (DesktopOptions? options, string? error) Parse(IReadOnlyList<string> args, HostedGame game)
    {
        int sceneCount = game.scenes.Count, worlds = game.worlds, levelsPerWorld = game.levelsPerWorld;
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; inline = arg[(eq + 1)..]; }

            if (name is "--help" or "-h" or "-?")
            {
                if (inline != null) return Fail($"{name} takes no value");
                o = o with { help = true };
                continue;
            }
            if (name is "--no-analytics" or "--no-videos")
            {
                if (inline != null) return Fail($"{name} takes no value");
                o = name == "--no-analytics" ? o with { noAnalytics = true } : o with { noVideos = true };
                continue;
            }
            if (name is not ("--window" or "--data-dir" or "--lang" or "--scene" or "--level" or "--code" or "--date" or "--screenshot" or "--frames" or "--frame-stats"))
                return Fail($"unknown option '{arg}'");

            string? value = inline;
            if (value == null)
            {
                if (i + 1 >= args.Count) return Fail($"{name} needs a value");
                value = args[++i];
            }
            if (string.IsNullOrWhiteSpace(value)) return Fail($"{name} needs a value");
            if (value.Any(char.IsControl)) return Fail($"{name} has a control character (a newline, a tab...) in its value");

            switch (name)
            {
                case "--window":
                {
                    var m = WindowSize.Match(value);
                    if (!m.Success) return Fail($"--window wants WIDTHxHEIGHT, like 540x960, not '{value}'");
                    int w = Int(m.Groups[1].Value), h = Int(m.Groups[2].Value);
                    if (w < 90 || h < 160 || w > 16384 || h > 16384)
                        return Fail($"--window {value} is out of range (90x160 up to 16384x16384)");
                    o = o with { windowWidth = w, windowHeight = h, windowGiven = true };
                    break;
                }
                case "--data-dir":
                    o = o with { dataDir = value };
                    break;
                case "--lang":
                    if (!LangCode.IsMatch(value)) return Fail($"--lang wants a language code or locale name, like de or pt_BR.UTF-8, not '{value}'");
                    o = o with { lang = value };
                    break;
                case "--scene":
                {
                    if (!TryInt(value, out int n) || n < 0 || n >= sceneCount)
                        return Fail($"--scene wants a number from 0 to {sceneCount - 1}, not '{value}'");
                    o = o with { scene = n };
                    break;
                }
                case "--level":
                {
                    var m = LevelCode.Match(value);
                    if (!m.Success) return Fail($"--level wants WORLD-LEVEL, like 2-17, not '{value}'");
                    int w = Int(m.Groups[1].Value), l = Int(m.Groups[2].Value);
                    if (w < 1 || w > worlds || l < 1 || l > levelsPerWorld)
                        return Fail($"--level {value}: worlds go from 1 to {worlds}, levels from 1 to {levelsPerWorld}");
                    o = o with { level = (w, l) };
                    break;
                }
                case "--code":
                    // What the code holds is the game's to check; here it only has to be of sane length.
                    if (value.Length > MaxCodeLength)
                        return Fail($"--code wants a level code of at most {MaxCodeLength} characters");
                    o = o with { code = value.Trim() };
                    break;
                case "--date":
                    if (!DateOnly.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                        return Fail($"--date wants a date YEAR-MONTH-DAY, like 2027-01-31, not '{value}'");
                    o = o with { date = date };
                    break;
                case "--screenshot":
                    if (value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
                        return Fail($"--screenshot wants a file name, not '{value}'");
                    o = o with { screenshot = value };
                    break;
                case "--frame-stats":
                    if (value.IndexOf('\0') >= 0 || value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar))
                        return Fail($"--frame-stats wants a file name, not '{value}'");
                    o = o with { frameStats = value };
                    break;
                case "--frames":
                {
                    if (!TryInt(value, out int n) || n < 1 || n > 100000)
                        return Fail($"--frames wants a number from 1 to 100000, not '{value}'");
                    o = o with { frames = n };
                    break;
                }
            }
        }
        if (o.frames != null && o.screenshot == null && o.frameStats == null)
            return Fail("--frames only goes with --screenshot FILE or --frame-stats FILE");
        if (o.code != null && o.level != null) return Fail("--code and --level each open a level; give one of them");
        return (o, null);

        static (DesktopOptions?, string?) Fail(string message) => (null, message);
    }

    /// <summary>A number of ASCII digits only; int.TryParse alone lets a trailing NUL through.</summary>
    static bool TryInt(string s, out int n)
    {
        n = 0;
        return s.Length is > 0 and <= 9 && s.All(char.IsAsciiDigit)
               && int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out n);
    }

    /// <summary>Digits the patterns above have already checked.</summary>
    static int Int(string s) => TryInt(s, out int n) ? n : -1;
}
