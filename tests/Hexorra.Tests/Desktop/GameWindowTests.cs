/*
 * Runs the built game through GameProcess and judges it by its exit code, its output, the files it
 * leaves and the pixels of its screenshot. ScreenProbe supplies the point and colour expected for
 * a button, and PngPixels reads what was really drawn there. Other tests start the game in
 * trouble: with damaged preferences, with a data folder that is held or cannot be made, or without
 * a display. Each test works in its own temporary folder, which Dispose removes.
 */
namespace Hexorra.Tests.Desktop;

/// <summary>The real game in a real window, through its screenshot option.</summary>
public sealed class GameWindowTests : IDisposable
{
    /// <summary>
    /// Only a path so far: a test that must put something there before the game runs creates the
    /// folder first.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void Screenshot_shows_the_title_centred_with_its_sky_filling_the_window_and_exits()
    {
        // Neither this folder nor its parent exists yet, so the game has to make them to save the
        // picture.
        var file = Path.Combine(dir, "shots", "title.png");
        var (code, stderr) = GameProcess.Run("--window", "800x600", "--screenshot", file, "--frames", "10",
                                             "--data-dir", Path.Combine(dir, "data"));
        // Checked with True instead of Equal so that a failure shows what the game wrote.
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        Assert.True(File.Exists(file), $"no screenshot at {file}: {stderr}");

        var png = PngPixels.Read(file);
        Assert.Equal((800, 600), (png.width, png.height));
        // The portrait canvas is 337.5 pixels wide in a 600 pixel high window; on either side the sky carries on
        // (the same band on both edges), no flat dark bars.
        var side = png[5, 300];
        // Column 794 mirrors column 5 (799 - 5). The canvas spans about 231 to 569, so both lie
        // well outside it and column 400 inside.
        Assert.Equal(side, png[794, 300]);
        Assert.NotEqual(side, png[400, 380]); // the play button in the middle of the canvas
        // Asking for clearly more blue than red rules out a grey or black bar, which would also be
        // the same on both sides.
        Assert.True(side.b > side.r + 20 && side.b > 40, $"the window's edge is {side}, not sky");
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
        // The probe is given the window's own size, since the point it names must be a pixel of
        // this picture.
        var probe = ScreenProbe.For(scene, button, 360, 640);
        Assert.True(probe.Distance(png) <= Tolerance, $"{probe} shows {png[probe.x, probe.y]}, not the button's {probe.colour}");
        // The game can log a failure and still exit with 0, so the log is read as well.
        var log = File.ReadAllText(Path.Combine(data, "hexorra.log"));
        Assert.DoesNotContain("could not be built", log);
        Assert.DoesNotContain(" failed: ", log);
    }

    [WindowFact]
    public void A_damaged_preference_file_keeps_its_good_values_through_a_whole_run()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var prefs = Path.Combine(data, Hexorra.Platform.PrefStore.FileName);
        // A doubled key and a float no float can hold: both once stopped the game at start or on close.
        File.WriteAllText(prefs, "{\"int\":{\"hint\":1,\"hint\":12,\"unlocked_level_world_1\":7},\"float\":{\"f\":1e39}}");
        // The game has to load the damaged file, run and close before the values are read back.
        var (code, stderr) = GameProcess.Run("--scene", "2", "--screenshot", Path.Combine(dir, "levels.png"), "--frames", "20", "--data-dir", data);
        Assert.True(code == 0, $"exit code {code}: {stderr}");
        var after = new Hexorra.Platform.PrefStore(data);
        // Of the doubled key the last value wins, 12 and not 1. The float 1e39 is beyond the
        // largest float, about 3.4e38, so its key is dropped while the good values stay.
        Assert.Equal(12, after.GetInt("hint"));
        Assert.Equal(7, after.GetInt("unlocked_level_world_1"));
        Assert.False(after.HasKey("f"));
        // Exactly one copy of the damaged file is set aside, and the line below makes sure that no
        // half-written temporary file remains.
        Assert.Single(Hexorra.Platform.AsideFiles.Of(prefs, Hexorra.Platform.PrefStore.DamagedKind));
        Assert.False(File.Exists(prefs + ".tmp"));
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
            // Waits up to two seconds (100 x 20 ms) for flock to create the lock file. The file
            // appears before the lock is taken, hence the further pause.
            for (int i = 0; i < 100 && !File.Exists(Path.Combine(data, Hexorra.Platform.DataFolderLock.FileName)); i++) Thread.Sleep(20);
            Thread.Sleep(200);
            var file = Path.Combine(dir, "second.png");
            var (code, stderr) = GameProcess.Run("--screenshot", file, "--frames", "60", "--data-dir", data);
            // A held folder is no failure: the second game opens, shows its notice and exits with
            // 0.
            Assert.True(code == 0, $"exit code {code}: {stderr}");
            Assert.Contains("Another Hexorra is already open", stderr);
            // The notice card is cream near the top of the 540 x 960 window, where the title has only sky.
            var (r, g, b) = PngPixels.Read(file)[480, 140];
            Assert.True(r > 230 && g > 220 && b > 200, $"no notice card at (480, 140): {r},{g},{b}");
            Assert.False(File.Exists(Path.Combine(data, Hexorra.Platform.PrefStore.FileName)), "the second game wrote the folder");
        }
        finally
        {
            // flock runs sleep as a child process, so the whole tree is ended; killing flock alone
            // would leave sleep running.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_stops_the_game_with_the_reason()
    {
        Directory.CreateDirectory(dir);
        // A plain file stands where a parent folder is needed, so creating the data folder fails
        // whatever the user's rights.
        File.WriteAllText(Path.Combine(dir, "a-file"), "not a folder");
        var (code, stderr) = GameProcess.Run("--screenshot", Path.Combine(dir, "none.png"), "--data-dir", Path.Combine(dir, "a-file", "data"));
        Assert.Equal(1, code);
        Assert.Contains("cannot use", stderr);
        Assert.False(File.Exists(Path.Combine(dir, "none.png")));
    }

    [LinuxFact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        // GameProcess removes both DISPLAY and WAYLAND_DISPLAY from the child, so the result is
        // the same on a desktop and on a build machine.
        var (code, stderr) = GameProcess.Run(withoutDisplay: true, "--screenshot", Path.Combine(dir, "none.png"),
                                             "--data-dir", Path.Combine(dir, "data"));
        Assert.Equal(1, code);
        Assert.Contains("no display", stderr);
    }

    public void Dispose()
    {
        // Some tests may leave no folder at all; the exception for a missing folder is an
        // IOException, so clean-up does not fail the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
