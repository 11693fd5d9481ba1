namespace Hexorra.Tests.Desktop;

/// <summary>The real game in a real window, through its screenshot option.</summary>
public sealed class GameWindowTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Screenshot_shows_the_title_centred_with_its_sky_filling_the_window_and_exits()
    {
        var file = Path.Combine(dir, "shots", "title.png");
        var (code, stderr) = GameProcess.Run("--window", "800x600", "--screenshot", file, "--frames", "10",
                                             "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.True(File.Exists(file), $"no screenshot at {file}: {stderr}");

        var png = PngPixels.Read(file);
        Assert.Equal((800, 600), (png.width, png.height));
        // The portrait canvas is 337.5 pixels wide in a 600 pixel high window; on either side the sky carries on
        // (the same band on both edges), no flat dark bars.
        var side = png[5, 300];
        Assert.Equal(side, png[794, 300]);
        Assert.NotEqual(side, png[400, 380]); // the play button in the middle of the canvas
        Assert.True(side.b > side.r + 20 && side.b > 40, $"the window's edge is {side}, not sky");
        Assert.True(png.DistinctColours() > 16, $"the title looks blank: {png.DistinctColours()} colours");
        Assert.True(File.Exists(Path.Combine(dir, "data", "hexorra.log")), "the log goes into the data folder");
    }

    [WindowTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Every_scene_draws_in_a_window_without_errors(int scene)
    {
        var file = Path.Combine(dir, $"scene{scene}.png");
        var data = Path.Combine(dir, "data");
        var (code, stderr) = GameProcess.Run("--scene", scene.ToString(System.Globalization.CultureInfo.InvariantCulture),
                                             "--window", "360x640", "--screenshot", file, "--frames", "30", "--data-dir", data);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var png = PngPixels.Read(file);
        Assert.Equal((360, 640), (png.width, png.height));
        var log = File.ReadAllText(Path.Combine(data, "hexorra.log"));
        Assert.DoesNotContain("could not be built", log);
        Assert.DoesNotContain(" failed: ", log);
    }

    [Theory]
    [InlineData("data", "no display")]
    [InlineData("a-file/data", "cannot use")]
    public void A_game_that_cannot_start_says_why(string dataDir, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "a-file"), "not a folder");
        var (code, stderr) = GameProcess.Run(withoutDisplay: true, "--screenshot", Path.Combine(dir, "none.png"),
                                             "--data-dir", Path.Combine(dir, dataDir));
        Assert.Equal(1, code);
        Assert.Contains(message, stderr);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
