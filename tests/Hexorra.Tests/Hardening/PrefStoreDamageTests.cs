using System.Diagnostics;
using Hexorra.Platform;

namespace Hexorra.Tests.Hardening;

/// <summary>prefs.json as a player's disk may leave it: doubled keys, odd values, pipes, links, folders that refuse writes.</summary>
public sealed class PrefStoreDamageTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-damage-" + Guid.NewGuid().ToString("N"));
    readonly LogSink log = new(null, toStderr: false);

    string FilePath => Path.Combine(dir, PrefStore.FileName);

    PrefStore Open(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, content);
        return new PrefStore(dir, log);
    }

    List<string> Warnings => log.recent.Where(l => l.Contains(" WARN ")).ToList();

    // A doubled key or section used to stop the game at every start.
    [Theory]
    [InlineData("{\"int\":{\"hint\":1,\"hint\":2},\"string\":{\"s\":\"kept\"}}", "\"hint\"")]
    [InlineData("{\"int\":{\"x\":9},\"int\":{\"hint\":2},\"string\":{\"s\":\"kept\"}}", "\"int\"")]
    [InlineData("{\"int\":{\"hint\":1},\"string\":{\"hint\":\"x\",\"s\":\"kept\"},\"int\":{\"hint\":2}}", "\"hint\"")]
    public void A_doubled_key_keeps_the_last_value_and_the_rest(string content, string named)
    {
        var store = Open(content);
        Assert.Equal(2, store.GetInt("hint"));
        Assert.Equal("kept", store.GetString("s"));
        Assert.Contains(log.recent, l => l.Contains(PrefStore.FileName) && l.Contains(named));
    }

    // One value of the wrong type or out of range used to cost the whole file.
    [Theory]
    [InlineData("{\"float\":{\"f\":1e39}}", "\"f\"")]
    [InlineData("{\"float\":{\"f\":\"NaN\"}}", "\"f\"")]
    [InlineData("{\"int\":{\"hint\":\"5\"}}", "\"hint\"")]
    [InlineData("{\"int\":{\"hint\":1.5}}", "\"hint\"")]
    [InlineData("{\"int\":{\"hint\":99999999999}}", "\"hint\"")]
    [InlineData("{\"string\":{\"level_data_1_1\":\"\\ud800\"}}", "\"level_data_1_1\"")]
    [InlineData("{\"string\":{\"t\":7}}", "\"t\"")]
    [InlineData("{\"int\":[1,2]}", "\"int\"")]
    [InlineData("{\"colour\":{\"a\":1}}", "\"colour\"")]
    public void One_bad_value_is_dropped_with_its_key_named_and_every_good_one_stays(string bad, string named)
    {
        // The bad entry rides along with a player's real progress.
        var content = bad.TrimEnd('}') + (bad.EndsWith("}}", StringComparison.Ordinal) ? "}" : "")
                      + ",\"int\":{\"unlocked_level_world_1\":12,\"World1_3\":3},\"float\":{\"volume\":0.5},\"string\":{\"level_data_1_2\":\"{}\"}}";
        var store = Open(content);
        Assert.Equal(12, store.GetInt("unlocked_level_world_1"));
        Assert.Equal(3, store.GetInt("World1_3"));
        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.Equal("{}", store.GetString("level_data_1_2"));
        Assert.Contains(Warnings, l => l.Contains(named));

        // The file as it was is kept once; the next flush writes a clean one, which reads without a word.
        var copy = Assert.Single(AsideFiles.Of(FilePath, PrefStore.DamagedKind));
        Assert.Equal(content, File.ReadAllText(copy));
        store.Flush();
        Assert.False(File.Exists(FilePath + ".tmp"));
        log.recent.Clear();
        var again = new PrefStore(dir, log);
        Assert.Empty(Warnings);
        Assert.Equal(12, again.GetInt("unlocked_level_world_1"));
        Assert.Single(AsideFiles.Of(FilePath, PrefStore.DamagedKind));
    }

    [Fact]
    public void An_infinite_float_is_refused_when_set_and_a_flush_never_throws()
    {
        var store = new PrefStore(dir, log);
        Assert.Throws<PrefsException>(() => store.SetFloat("f", float.PositiveInfinity));
        Assert.Throws<PrefsException>(() => store.SetString("s", "\ud800"));
        store.SetInt("hint", 4);
        store.Flush();
        Assert.Equal(4, new PrefStore(dir).GetInt("hint"));
        Assert.Equal(SaveProblem.None, store.Problem);
    }

    // Two unreadable files in the same second used to share one moved-aside name.
    [Fact]
    public void Unreadable_files_set_aside_never_overwrite_each_other_and_only_a_few_are_kept()
    {
        var contents = Enumerable.Range(0, AsideFiles.Kept + 3).Select(i => "{broken " + i).ToList();
        foreach (var c in contents) Open(c);
        var aside = AsideFiles.Of(FilePath, PrefStore.CorruptKind);
        Assert.Equal(AsideFiles.Kept, aside.Count);
        // The newest ones are the ones kept, each with its own content.
        Assert.Equal(contents.TakeLast(AsideFiles.Kept), aside.Select(File.ReadAllText));
        Assert.False(File.Exists(FilePath));
    }

    // A pipe hung the start before the window opened; a link to /dev/zero ran out of memory.
    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    [InlineData("folder")]
    public async Task Pipes_devices_and_folders_are_never_read_and_are_moved_out_of_the_way(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(dir);
        if (kind == "fifo") Process.Start("mkfifo", FilePath)!.WaitForExit();
        else if (kind == "folder") Directory.CreateDirectory(FilePath);
        else File.CreateSymbolicLink(FilePath, kind);

        var start = Task.Run(() => new PrefStore(dir, log));
        var first = await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(10)));
        Assert.True(first == start, "reading prefs.json hung");
        var store = await start;
        Assert.Contains(Warnings, l => l.Contains(PrefStore.FileName));
        store.SetInt("hint", 7);
        store.Flush();
        if (kind == "folder") return; // a folder cannot be moved over; the store says it cannot save instead
        Assert.Equal(7, new PrefStore(dir).GetInt("hint"));
        Assert.Single(AsideFiles.Of(FilePath, PrefStore.CorruptKind));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/null")]
    public async Task A_pipe_or_a_device_named_like_the_log_gives_way_to_a_real_log(string kind)
    {
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(dir);
        var logFile = Path.Combine(dir, "hexorra.log");
        if (kind == "fifo") Process.Start("mkfifo", logFile)!.WaitForExit();
        else File.CreateSymbolicLink(logFile, kind);
        var write = Task.Run(() => new LogSink(dir, toStderr: false).Warning("a line worth keeping"));
        Assert.True(await Task.WhenAny(write, Task.Delay(TimeSpan.FromSeconds(10))) == write, "writing the log hung");
        Assert.Null(new FileInfo(logFile).LinkTarget);
        Assert.Contains("a line worth keeping", File.ReadAllText(logFile));
    }

    [Fact]
    public void A_file_larger_than_the_cap_is_not_read_into_memory()
    {
        Directory.CreateDirectory(dir);
        using (var f = File.Create(FilePath)) f.SetLength(PrefStore.MaxFileBytes + 1);
        var store = new PrefStore(dir, log);
        Assert.False(store.HasKey("x"));
        Assert.Contains(Warnings, l => l.Contains("larger than"));
    }

    [Fact]
    public void The_store_refuses_writes_past_its_budget_instead_of_writing_a_file_it_could_not_read()
    {
        var store = new PrefStore(dir, log);
        int each = PrefStore.MaxStringLength;
        int fits = PrefStore.MaxTotalLength / (each + 16);
        for (int i = 0; i < fits; i++) store.SetString("k" + i, new string('x', each));
        Assert.Throws<PrefsException>(() => store.SetString("one-more", new string('x', each)));
        store.SetString("k0", "small"); // replacing a value frees its room
        store.SetString("one-more", new string('x', each - 100));
        store.Flush();
        Assert.Empty(Warnings);
        Assert.Equal("small", new PrefStore(dir, log).GetString("k0"));
        Assert.Empty(Warnings);
    }

    // A folder that refuses writes is said once, not at every flush, and heals.
    [Fact]
    public void A_folder_that_refuses_writes_is_reported_once_and_saving_resumes_when_it_accepts_them()
    {
        var store = new PrefStore(dir, log);
        var told = new List<SaveProblem>();
        store.problemFound += told.Add;
        Directory.CreateDirectory(FilePath + ".tmp"); // where the flush writes: now it cannot
        for (int i = 0; i < 5; i++) { store.SetInt("hint", i); store.Flush(); }
        Assert.Equal(SaveProblem.CannotWrite, store.Problem);
        Assert.Equal(new[] { SaveProblem.CannotWrite }, told);
        Assert.Single(log.recent, l => l.Contains(" ERROR "));
        Assert.Equal(4, store.GetInt("hint")); // the game plays on from memory

        Directory.Delete(FilePath + ".tmp");
        store.Flush();
        Assert.Equal(SaveProblem.None, store.Problem);
        Assert.Equal(4, new PrefStore(dir).GetInt("hint"));
    }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
