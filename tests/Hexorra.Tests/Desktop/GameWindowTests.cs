namespace Hexorra.Tests.Desktop;

/// <summary>The real game in a real window, through its screenshot option.</summary>
public sealed class GameWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Screenshot_shows_the_letterboxed_title_and_exits()
    {
        var file = Path.Combine(dir, "shots", "title.png");
        var (code, stderr) = GameProcess.Run("--window", "800x600", "--screenshot", file, "--frames", "10",
                                             "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.True(File.Exists(file), $"no screenshot at {file}: {stderr}");

        var png = PngPixels.Read(file);
        Assert.Equal((800, 600), (png.width, png.height));
        // The portrait canvas is 337.5 pixels wide in a 600 pixel high window: bars either side of it.
        var bar = png[5, 300];
        Assert.Equal(bar, png[794, 300]);
        Assert.NotEqual(bar, png[400, 300]);
        Assert.True(png.DistinctColours() > 16, $"the title looks blank: {png.DistinctColours()} colours");
        var play = ScreenProbe.For(0, "PlayButton", 800, 600);
        Assert.True(play.Distance(png) <= Tolerance, $"{play} shows {png[play.x, play.y]}, not the play button's {play.colour}");
        Assert.True(File.Exists(Path.Combine(dir, "data", "hexorra.log")), "the log goes into the data folder");
    }

    /// <summary>Smoothing and rounding may move a channel a little; a wrong picture moves it a lot.</summary>
    const int Tolerance = 8;

    [WindowTheory]
    [InlineData(0, "PlayButton")]
    [InlineData(1, "BackButton")]
    [InlineData(2, "BackButton")]
    [InlineData(3, "PauseButton")]
    [InlineData(4, "TitleButton")]
    [InlineData(5, "BackButton")]
    public void Every_scene_draws_its_buttons_in_a_window_without_errors(int scene, string button)
    {
        var file = Path.Combine(dir, $"scene{scene}.png");
        var data = Path.Combine(dir, "data");
        var (code, stderr) = GameProcess.Run("--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture),
                                             "--window", "360x640", "--screenshot", file, "--frames", "30", "--data-dir", data);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngPixels.Read(file);
        Assert.Equal((360, 640), (png.width, png.height));
        var probe = ScreenProbe.For(scene, button, 360, 640);
        Assert.True(probe.Distance(png) <= Tolerance, $"{probe} shows {png[probe.x, probe.y]}, not the button's {probe.colour}");
        var log = File.ReadAllText(Path.Combine(data, "hexorra.log"));
        Assert.DoesNotContain("could not be built", log);
        Assert.DoesNotContain(" failed: ", log);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_game_with_the_reason()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "a-file"), "not a folder");
        var (code, stderr) = GameProcess.Run("--screenshot", Path.Combine(dir, "none.png"), "--data-dir", Path.Combine(dir, "a-file", "data"));
        Assert.Equal(1, code);
        Assert.Contains("cannot use", stderr);
        Assert.False(File.Exists(Path.Combine(dir, "none.png")));
    }

    [LinuxFact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        var (code, stderr) = GameProcess.Run(withoutDisplay: true, "--screenshot", Path.Combine(dir, "none.png"),
                                             "--data-dir", Path.Combine(dir, "data"));
        Assert.Equal(1, code);
        Assert.Contains("no display", stderr);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
