using System.Diagnostics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Hardening;

/// <summary>The data folder shared by two games, refusing writes, and the log that describes it.</summary>
public sealed class DataFolderTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-folder-" + Guid.NewGuid().ToString("N"));

    /// <summary>Another process holding the folder's lock the way a running game does; killed, it drops the lock as a dying game would.</summary>
    Process HoldLock()
    {
        Directory.CreateDirectory(dir);
        var holder = Process.Start(new ProcessStartInfo("flock", new[] { "--exclusive", "--close", Path.Combine(dir, DataFolderLock.FileName), "sleep", "60" })
        {
            UseShellExecute = false,
        })!;
        // Flock takes the lock, keeps it itself (--close: not in the sleep it starts) and waits; wait until it is held.
        for (int i = 0; i < 100 && !HeldNow(); i++) Thread.Sleep(20);
        return holder;
    }

    bool HeldNow()
    {
        using var probe = new DataFolderLock(dir);
        return probe.HeldElsewhere;
    }

    // Two games on one folder, and the last flush won.
    [Fact]
    public void A_second_game_on_a_held_folder_says_so_once_and_never_writes_the_first_ones_progress()
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PrefStore.FileName), "{\"int\":{\"hint\":42,\"unlocked_level_world_1\":9}}");
        var first = File.ReadAllBytes(Path.Combine(dir, PrefStore.FileName));
        using var holder = HoldLock();
        try
        {
            using (var host = new HeadlessHost(GameScenes.All, GameScenes.Worlds, dataDir: dir))
            {
                host.StepFor(1f);
                Assert.Equal(42, host.engine.prefs.GetInt("hint")); // it reads the progress...
                Assert.Equal(SaveProblem.FolderInUse, host.engine.prefs.Problem);
                var notice = host.Find<SaveNotice>()!;
                Assert.True(notice.IsShowing);
                Assert.Equal(SaveNotice.FolderInUseText, notice.message!.text);
                Assert.Contains(host.engine.log.recent, l => l.Contains(" WARN Another Hexorra is already open on"));

                host.engine.prefs.SetInt("hint", 1);
                SceneLoader.Load(GameScenes.Levels); // a scene start flushes
                host.StepFor(SaveNotice.FadeIn + SaveNotice.Hold + SaveNotice.FadeOut + 1f);
                Assert.False(notice.IsShowing);
                Assert.Single(host.logLines, l => l.Contains("Told the player"));
                host.engine.Shutdown(); // closing flushes too
            }
            Assert.Equal(first, File.ReadAllBytes(Path.Combine(dir, PrefStore.FileName))); // ...and never writes it
        }
        finally
        {
            holder.Kill(entireProcessTree: true); // SIGKILL: the OS drops the lock of a process that dies
            holder.WaitForExit();
        }
        for (int i = 0; i < 100 && HeldNow(); i++) Thread.Sleep(20); // the kernel closes a killed process's files a moment later

        using var next = new HeadlessHost(GameScenes.All, GameScenes.Worlds, dataDir: dir);
        Assert.Equal(SaveProblem.None, next.engine.prefs.Problem);
        next.engine.prefs.SetInt("hint", 3);
        next.engine.prefs.Flush();
        Assert.Equal(3, new PrefStore(dir).GetInt("hint"));
    }

    [Fact]
    public void One_lock_per_folder_until_its_holder_lets_go()
    {
        Directory.CreateDirectory(dir);
        var first = new DataFolderLock(dir);
        Assert.False(first.HeldElsewhere);
        using (var second = new DataFolderLock(dir)) Assert.True(second.HeldElsewhere);
        first.Dispose();
        using var third = new DataFolderLock(dir);
        Assert.False(third.HeldElsewhere);
    }

    // A folder that refuses writes used to log an error at every flush and tell the player nothing.
    [Fact]
    public void A_folder_that_refuses_writes_gets_one_calm_notice_and_the_game_plays_on()
    {
        Directory.CreateDirectory(Path.Combine(dir, PrefStore.FileName + ".tmp")); // the flush's file cannot be made
        using var host = new HeadlessHost(GameScenes.All, GameScenes.Title, dataDir: dir);
        host.StepFor(0.5f);
        var notice = host.Find<SaveNotice>()!;
        Assert.True(notice.IsShowing);
        Assert.Equal(SaveNotice.CannotWriteText, notice.message!.text);
        for (int i = 0; i < 3; i++)
        {
            SceneLoader.Load(i % 2 == 0 ? GameScenes.Worlds : GameScenes.Title);
            host.StepFor(3f);
        }
        Assert.Single(host.logLines, l => l.Contains("Told the player"));
        Assert.Single(host.logLines, l => l.Contains(" ERROR ") && l.Contains("Could not write"));
        Assert.DoesNotContain(host.logLines, l => l.Contains(" failed: "));
    }

    // The log named the player's home folder.
    [Theory]
    [InlineData("/home/ann/.local/share/hexorra/prefs.json could not be read", "~/.local/share/hexorra/prefs.json could not be read")]
    [InlineData("moved \"/home/ann/a\" to /home/ann/b", "moved \"~/a\" to ~/b")]
    [InlineData("/home/ann2/prefs.json stays", "/home/ann2/prefs.json stays")]
    [InlineData("home is /home/ann", "home is ~")]
    public void Paths_in_the_log_start_at_the_home_folder(string message, string written)
    {
        var log = new LogSink(null, toStderr: false, homeDir: "/home/ann");
        log.Warning(message);
        Assert.EndsWith(" WARN " + written, log.recent.Single());
    }

    // One log line was as long as its input, megabytes at every start.
    [Fact]
    public void A_huge_entry_gives_a_short_line_and_a_small_log()
    {
        Directory.CreateDirectory(dir);
        var log = new LogSink(dir, toStderr: false);
        log.Warning("Saved board: entry " + new string('x', 5_000_000) + " is not a piece");
        var line = log.recent.Single();
        Assert.InRange(line.Length, LogSink.MaxLineLength, LogSink.MaxLineLength + 80);
        Assert.Contains("more characters", line);
        Assert.InRange(new FileInfo(Path.Combine(dir, "hexorra.log")).Length, 1, 4 * LogSink.MaxLineLength);
    }

    [Fact]
    public void A_huge_saved_board_entry_in_the_game_is_logged_in_a_few_short_lines()
    {
        var huge = "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"" + new string('9', 400_000) + "\"},{\"id\":\"" + new string('x', 100_000) + "\"}]}";
        using var g = new Hexorra.Tests.Play.PlayGame(1, 2, prepare: e => e.prefs.SetString("level_data_1_2", huge));
        g.host.StepFor(0.3f);
        var lines = g.host.logLines.Where(l => l.Contains("Saved board of")).ToList();
        Assert.InRange(lines.Count, 1, 3);
        Assert.All(lines, l => Assert.True(l.Length < 400, $"a line of {l.Length} characters"));
        Assert.True(Hexorra.Play.GameState.canPlay);
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
