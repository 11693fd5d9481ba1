/*
 * Covers WindowState in two halves: saving and loading its file, and FitTo, which places a
 * remembered window on a given set of monitors. The file tests share a temporary folder and a list
 * that collects the logged lines; the fitting tests are pure arithmetic on MonitorArea values.
 * xUnit builds a new instance for each test case, so neither folder nor log carries over.
 */
using Hexorra.Platform.Desktop;

namespace Hexorra.Tests.Desktop;

/// <summary>The window's remembered size and place: its file and how it is fitted to the monitors connected now.</summary>
public sealed class WindowStateTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-window-" + Guid.NewGuid().ToString("N"));
    readonly List<string> log = new();

    public WindowStateTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A folder that cannot be deleted must not fail a test that has passed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    string File_ => Path.Combine(dir, WindowState.FileName);

    static readonly MonitorArea[] OneScreen = { new(0, 0, 1920, 1080) };
    /// <summary>
    /// The second monitor covers x from 1920 up to 3200 and y from -200 up to 824, so negative
    /// coordinates can be valid.
    /// </summary>
    static readonly MonitorArea[] TwoScreens = { new(0, 0, 1920, 1080), new(1920, -200, 1280, 1024) };

    [Fact]
    public void A_state_written_is_read_back_whole_and_no_temporary_file_stays()
    {
        var state = new WindowState(300, 120, 600, 1000, maximized: true);
        state.Save(dir, log.Add);
        Assert.Equal(state, WindowState.Load(dir, log.Add));
        // The folder must hold the state file alone, which proves that saving leaves nothing else
        // behind.
        Assert.Equal(new[] { WindowState.FileName }, Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Empty(log);
    }

    [Fact]
    public void No_file_is_a_first_start_and_says_nothing()
    {
        Assert.Null(WindowState.Load(dir, log.Add));
        Assert.Empty(log);
    }

    /// <summary>
    /// The cases are cut-off JSON, no JSON, a wrong type, a width too small, one too large, and a
    /// JSON null.
    /// </summary>
    [Theory]
    [InlineData("{\"x\":10,\"y\":")]
    [InlineData("not json at all")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":\"wide\",\"height\":900}")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":20,\"height\":900}")]
    [InlineData("{\"x\":10,\"y\":10,\"width\":999999,\"height\":900}")]
    [InlineData("null")]
    public void A_damaged_file_gives_one_line_naming_it_and_the_default_window(string text)
    {
        File.WriteAllText(File_, text);
        Assert.Null(WindowState.Load(dir, log.Add));
        var line = Assert.Single(log);
        Assert.Contains(File_, line);
    }

    [Fact]
    public void A_window_that_still_lies_on_a_monitor_keeps_its_place_and_size()
    {
        // x = 2100 lies on the second monitor only; the fullscreen flag must survive as well.
        var state = new WindowState(2100, 0, 600, 900, fullscreen: true);
        Assert.Equal(state, state.FitTo(TwoScreens));
    }

    [Fact]
    public void A_window_left_on_an_unplugged_monitor_comes_to_the_first_one_centred_and_no_larger_than_it()
    {
        var state = new WindowState(2100, 0, 600, 1200);
        var fitted = state.FitTo(OneScreen)!;
        // The height is cut from 1200 to 1080, which leaves y = 0, and x is (1920 - 600) / 2 =
        // 660.
        Assert.Equal(new WindowState(660, 0, 600, 1080), fitted);
    }

    [Theory]
    [InlineData(-5000, 100)] // far left of every monitor
    [InlineData(100, -300)] // its title strip above the top edge
    [InlineData(1880, 100)] // only a sliver on screen, too narrow to take hold of
    [InlineData(100, 1060)] // its top strip below the bottom edge
    public void A_window_that_cannot_be_taken_hold_of_is_brought_back_on_screen(int x, int y)
    {
        var fitted = new WindowState(x, y, 540, 960).FitTo(OneScreen)!;
        // The size fits, so it stays; centring gives (1920 - 540) / 2 = 690 and (1080 - 960) / 2 =
        // 60, wherever the window was.
        Assert.Equal((690, 60, 540, 960), (fitted.x, fitted.y, fitted.width, fitted.height));
    }

    [Fact]
    public void With_no_monitor_known_nothing_is_restored()
    {
        Assert.Null(new WindowState(0, 0, 540, 960).FitTo(Array.Empty<MonitorArea>()));
    }
}
