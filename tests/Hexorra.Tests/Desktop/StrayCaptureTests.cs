using System.Diagnostics;

namespace Hexorra.Tests.Desktop;

/// <summary>
/// The game leaves nothing of its window library's in the folder it was started from, and never touches what was
/// there: a player who starts it from their home folder finds only their own files there afterwards.
/// </summary>
public sealed class StrayCaptureTests : IDisposable
{
    const string PlayersOwn = "screenshot000.png"; // the very name the window library gives its first capture
    const string PlayersBytes = "a picture of the player's own";

    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-stray-" + Guid.NewGuid().ToString("N"));
    readonly string start, temp, data;

    public StrayCaptureTests()
    {
        start = Path.Combine(dir, "start");
        temp = Path.Combine(dir, "temp");
        data = Path.Combine(dir, "data");
        Directory.CreateDirectory(start);
        Directory.CreateDirectory(temp);
        File.WriteAllText(Path.Combine(start, PlayersOwn), PlayersBytes);
    }

    [XServerFact("xdotool")]
    public void F12_saves_the_games_screenshot_into_the_data_folder_and_nothing_into_the_starting_folder()
    {
        using var x = XServer.Start(Path.Combine(dir, "x"));
        var psi = x.Game(x.authority, start, "--data-dir", data, "--window", "540x960");
        psi.Environment["TMPDIR"] = temp;
        using var game = Process.Start(psi)!;
        var output = new System.Text.StringBuilder();
        game.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var shots = Path.Combine(data, "screenshots");
        string[] taken = [];
        try
        {
            var (found, window) = XServer.Finish(x.Client("xdotool", x.authority, dir, "search", "--sync", "--onlyvisible", "--name", "^Hexorra$"), 60_000);
            Assert.True(found == 0, $"no game window: {window} {output}");
            var id = window.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            XServer.Finish(x.Client("xdotool", x.authority, dir, "windowfocus", "--sync", id), 30_000);
            // Held down until the game has its picture: a press and release within one frame would reach the game
            // but slip past the window library's own check of the key, and the test would prove nothing.
            XServer.Finish(x.Client("xdotool", x.authority, dir, "keydown", "F12"), 30_000);
            for (int wait = 0; wait < 300 && taken.Length == 0; wait++)
            {
                Thread.Sleep(100);
                taken = Directory.Exists(shots) ? Directory.GetFiles(shots, "*.png") : [];
            }
            XServer.Finish(x.Client("xdotool", x.authority, dir, "keyup", "F12"), 30_000);
            Assert.True(taken.Length > 0, $"F12 saved no screenshot into {shots}: {output}");
            // By the time the game saves its picture, the window library's capture of that press has been cleared away.
            var scratch = Assert.Single(Directory.GetDirectories(temp, "hexorra-*"));
            Assert.Empty(Directory.GetFileSystemEntries(scratch));
        }
        finally
        {
            XServer.Terminate(game);
            if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}: {output}");
        Assert.Equal((540, 960), (PngPixels.Read(taken[0]).width, PngPixels.Read(taken[0]).height));
        Assert.Equal([PlayersOwn], Directory.GetFileSystemEntries(start).Select(Path.GetFileName));
        Assert.Equal(PlayersBytes, File.ReadAllText(Path.Combine(start, PlayersOwn)));
        Assert.Empty(Directory.GetDirectories(temp, "hexorra-*"));
    }

    [XServerFact]
    public void A_relative_screenshot_path_is_taken_from_the_folder_the_game_was_started_in()
    {
        using var x = XServer.Start(Path.Combine(dir, "x"));
        var psi = x.Game(x.authority, start, "--screenshot", Path.Combine("shots", "title.png"), "--frames", "3", "--data-dir", data);
        psi.Environment["TMPDIR"] = temp;
        var (code, output) = XServer.Finish(psi);
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(File.Exists(Path.Combine(start, "shots", "title.png")), $"no screenshot in {start}: {output}");
        Assert.Equal(PlayersBytes, File.ReadAllText(Path.Combine(start, PlayersOwn)));
        Assert.Empty(Directory.GetDirectories(temp, "hexorra-*"));
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
