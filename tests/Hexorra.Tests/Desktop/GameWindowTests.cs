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

    [WindowFact]
    public void A_second_game_on_a_held_data_folder_says_so_in_its_window()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Another process holds the folder the way a running game does.
        using var holder = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("flock",
            new[] { "--exclusive", "--close", Path.Combine(data, Hexorra.Platform.DataFolderLock.FileName), "sleep", "60" }) { UseShellExecute = false })!;
        try
        {
            for (int i = 0; i < 100 && !File.Exists(Path.Combine(data, Hexorra.Platform.DataFolderLock.FileName)); i++) Thread.Sleep(20);
            Thread.Sleep(200);
            var file = Path.Combine(dir, "second.png");
            var (code, stderr) = GameProcess.Run("--screenshot", file, "--frames", "60", "--data-dir", data);
            Assert.True(code == 0, $"exit code {code}: {stderr}");
            Assert.Contains("Another Hexorra is already open", stderr);
            // The notice card is cream near the top of the 540 x 960 window, where the title has only sky.
            var (r, g, b) = PngPixels.Read(file)[480, 140];
            Assert.True(r > 230 && g > 220 && b > 200, $"no notice card at (480, 140): {r},{g},{b}");
            Assert.False(File.Exists(Path.Combine(data, Hexorra.Platform.PrefStore.FileName)), "the second game wrote the folder");
        }
        finally
        {
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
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
