/*
 * Runs PrefStore against a real folder under the temp path. Persistence is checked by opening a
 * second store on the same folder, so the value has to come from disk and not from the first
 * store's memory. Writes stay in memory until Flush, and between BeginScratch and EndScratch they
 * sit on top of the player's values without replacing them. xUnit makes a new instance of the
 * class for each test case, so the GUID in the folder name keeps cases apart and Dispose clears up
 * after each.
 */
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

public sealed class PrefStoreTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "hexorra-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// DirectoryNotFoundException is an IOException, so neither a folder that was never made nor a
    /// file still held open fails a test here.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [Fact]
    public void Values_survive_a_flush_and_a_new_store_with_their_types()
    {
        var a = new PrefStore(dir);
        a.SetInt("StageNo", 7);
        a.SetFloat("volume", 0.25f);
        a.SetString("level_data_1_1", "{\"piecesPrefs\":[]}");
        a.Flush();
        var b = new PrefStore(dir);
        Assert.Equal(7, b.GetInt("StageNo"));
        Assert.Equal(0.25f, b.GetFloat("volume"));
        Assert.Equal("{\"piecesPrefs\":[]}", b.GetString("level_data_1_1"));
        Assert.Equal(3, b.GetInt("volume", 3)); // a float is not an int
        Assert.Equal("none", b.GetString("missing", "none"));
    }

    [Fact]
    public void Unflushed_writes_are_not_on_disk_and_a_flush_leaves_no_temporary_file()
    {
        var a = new PrefStore(dir);
        a.SetInt("x", 1);
        a.Flush();
        a.SetInt("x", 2);
        // The first store already holds 2 in memory, but the file still has the 1 from the last
        // flush.
        Assert.Equal(1, new PrefStore(dir).GetInt("x"));
        a.Flush();
        Assert.Equal(2, new PrefStore(dir).GetInt("x"));
        Assert.False(File.Exists(Path.Combine(dir, PrefStore.FileName + ".tmp")));
    }

    [Fact]
    public void A_torn_temporary_file_from_a_crash_mid_flush_leaves_the_last_state()
    {
        var a = new PrefStore(dir);
        a.SetInt("x", 5);
        a.Flush();
        // JSON cut off in the middle stands beside the good file, as if the process had died while
        // writing. Opening must read 5 from the main file and ignore this one.
        File.WriteAllText(Path.Combine(dir, PrefStore.FileName + ".tmp"), "{\"int\":{\"x\":");
        Assert.Equal(5, new PrefStore(dir).GetInt("x"));
        Assert.False(File.Exists(Path.Combine(dir, PrefStore.FileName + ".tmp"))); // the next start clears it away
    }

    /// <summary>
    /// Three kinds of damage: text that does not parse, valid JSON whose root is an array and not
    /// an object, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void A_corrupted_file_is_moved_aside_with_a_warning_and_the_game_starts_fresh(string content)
    {
        // No store has been opened yet, so the folder must be made before the file can be planted
        // in it.
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PrefStore.FileName), content);
        var log = new LogSink(null, toStderr: false);
        var store = new PrefStore(dir, log);
        Assert.False(store.HasKey("x"));
        Assert.Contains(log.recent, l => l.Contains("WARN") && l.Contains(PrefStore.FileName));
        // The bad file is kept under a new name, exactly once, so its content can still be looked
        // at.
        Assert.Single(Directory.GetFiles(dir, PrefStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void Refused_writes_raise_the_store_error()
    {
        var store = new PrefStore(dir);
        // One character past the limit is enough, and SetString itself throws, without waiting for
        // a flush.
        var e = Assert.Throws<PrefsException>(() => store.SetString(new string('k', PrefStore.MaxKeyLength + 1), "v"));
        Assert.Equal("Could not store preference value", e.Message);
        Assert.Throws<PrefsException>(() => store.SetString("k", new string('v', PrefStore.MaxStringLength + 1)));
    }

    [Fact]
    public void Scratch_writes_are_read_back_but_never_flushed_and_are_forgotten_when_it_ends()
    {
        var a = new PrefStore(dir);
        a.SetInt("hint", 5);
        a.SetInt("unflushed", 1); // written before the scratch began: still the player's
        a.BeginScratch();
        a.SetInt("hint", 2);
        a.SetString("level_data_1_1", "{}");
        // A delete is held in the scratch like a write: the key reads as missing now, yet its
        // value 1 must come back later.
        a.DeleteKey("unflushed");
        Assert.Equal(2, a.GetInt("hint"));
        Assert.False(a.HasKey("unflushed"));
        // This flush writes the state beneath the scratch: hint stays 5, not 2, and the 1 that had
        // never reached the disk gets there now.
        a.Flush();
        var onDisk = new PrefStore(dir);
        Assert.Equal(5, onDisk.GetInt("hint"));
        Assert.Equal(1, onDisk.GetInt("unflushed"));
        Assert.False(onDisk.HasKey("level_data_1_1"));

        a.EndScratch();
        Assert.Equal(5, a.GetInt("hint"));
        Assert.Equal(1, a.GetInt("unflushed"));
        Assert.False(a.HasKey("level_data_1_1"));
        a.SetInt("hint", 6);
        a.Flush();
        Assert.Equal(6, new PrefStore(dir).GetInt("hint"));
    }

    [Fact]
    public void A_value_written_past_the_scratch_is_read_at_once_flushed_and_kept_when_the_scratch_ends()
    {
        var a = new PrefStore(dir);
        a.SetString("daily_streak", "torn"); // a value of another type under the key goes
        a.BeginScratch();
        a.SetInt("hint", 2);
        // The number must land in the scratch and in the state beneath it, replacing the string in
        // both. Only then do the read, the flush and the end of the scratch all give 4.
        a.SetIntPastScratch("daily_streak", 4);
        Assert.Equal(4, a.GetInt("daily_streak"));
        a.Flush();
        var onDisk = new PrefStore(dir);
        Assert.Equal(4, onDisk.GetInt("daily_streak"));
        Assert.False(onDisk.HasKey("hint"));

        a.EndScratch();
        Assert.Equal(4, a.GetInt("daily_streak"));
        Assert.Equal("", a.GetString("daily_streak"));
        Assert.False(a.HasKey("hint"));

        // Outside a scratch play it is a plain write.
        a.SetIntPastScratch("daily_streak", 5);
        a.Flush();
        Assert.Equal(5, new PrefStore(dir).GetInt("daily_streak"));
    }
}
