/*
 * Writes the files made by PrefFuzz to disk and opens them with the real PrefStore, first alone
 * and then through a whole game start. The first test compares the store's values, its warnings
 * and the files it set aside with what the case expects, then flushes and reads the result again.
 * The second starts a fresh host on each file and looks at the log, the hint badge and whether the
 * level can be played. Both reuse one folder and empty it after each file, because files left over
 * would be counted against the next case.
 */
using System.Text.Json;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Xunit.Abstractions;

namespace Hexorra.Tests.Hardening;

/// <summary>Ten thousand generated preference files through the real store, seeded so a failure can be replayed.</summary>
public sealed class PrefFuzzTests : IDisposable
{
    public const int Files = 10_000;
    /// <summary>
    /// Running past this fails the test; SceneBudget below only stops its loop.
    /// </summary>
    static readonly TimeSpan Budget = TimeSpan.FromSeconds(60);

    // Memory-backed where there is such a folder: ten thousand synced flushes on a real disk take a while.
    /// <summary>Each start builds the whole game scene: as many as fit in its share of time, never fewer than this.</summary>
    public const int SceneStartsAtLeast = 150;
    static readonly TimeSpan SceneBudget = TimeSpan.FromSeconds(2);

    readonly ITestOutputHelper output;

    public PrefFuzzTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>
    /// The random part of the name keeps test instances and parallel runs out of each other's
    /// files.
    /// </summary>
    readonly string dir = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "hexorra-fuzz-prefs-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A file takes one of three paths: broken and moved aside, broken by intent but still a JSON
    /// object, or readable. Only the readable ones have their values checked, both on the first
    /// read and after a flush.
    /// </summary>
    [Theory]
    [InlineData(20261224)]
    public void Generated_preference_files_never_throw_keep_every_good_entry_and_name_every_damage(int seed)
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, PrefStore.FileName);
        var fuzz = new PrefFuzz(seed);
        var log = new LogSink(null, toStderr: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int damaged = 0, unreadable = 0;
        for (int n = 0; n < Files; n++)
        {
            Assert.True(clock.Elapsed < Budget, $"the fuzz run took longer than {Budget} (at file {n})");
            var c = fuzz.Next();
            File.WriteAllText(path, c.text);
            // Cleared before the store opens, so the warnings counted below belong to this file
            // alone.
            log.recent.Clear();
            var why = $"seed {seed}, file {n}: {LogSink.Cut(c.text, 300)}";

            // Opening the store is what reads the file, logs warnings and sets copies aside; the
            // checks below look at what that left behind.
            var store = new PrefStore(dir, log);
            var warnings = log.recent.Where(l => l.Contains(" WARN ") && l.Contains(PrefStore.FileName)).ToList();
            bool movedAside = AsideFiles.Of(path, PrefStore.CorruptKind).Count > 0;
            if (!c.readable && movedAside)
            {
                unreadable++;
                Assert.True(warnings.Count > 0, "moved aside without a word: " + why);
                Assert.False(File.Exists(path), why);
            }
            else if (!c.readable)
            {
                // A cut that still happens to be an object of the store's shape is read like any other file.
                using var doc = JsonDocument.Parse(c.text);
                // Parse throws on text that is not JSON, so a broken file the store left in place
                // passes only if it really is an object.
                Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
            }
            else
            {
                Assert.False(movedAside, "a readable file was moved aside: " + why);
                foreach (var (key, value) in c.expected) Assert.True(Holds(store, key, value), $"lost \"{key}\" = {value}: {why}");
                // A key can be bad in one section and good in another, such as "hint" as text
                // under "int" and as a proper string under "string". The good value must then
                // remain, so those keys are left out here.
                foreach (var key in c.badKeys.Where(k => !c.expected.ContainsKey(k))) Assert.False(store.HasKey(key), $"kept bad \"{key}\": {why}");
                if (c.damaged)
                {
                    damaged++;
                    Assert.True(warnings.Count > 0, "damage without a warning: " + why);
                    // With 20 warnings or more, the bad keys need not each be named.
                    if (warnings.Count < 20)
                        foreach (var key in c.badKeys) Assert.Contains(warnings, l => l.Contains("\"" + key + "\""));
                    // One copy is expected however many entries were bad.
                    Assert.Single(AsideFiles.Of(path, PrefStore.DamagedKind));
                }
                else
                {
                    Assert.True(warnings.Count == 0, "a sound file gave warnings: " + string.Join(" / ", warnings) + " " + why);
                }
                // What the store writes back reads cleanly with the same values.
                store.Flush();
                // Drops the warnings of the first read, so that any found now come from the file
                // the store wrote itself.
                log.recent.Clear();
                var again = new PrefStore(dir, log);
                Assert.DoesNotContain(log.recent, l => l.Contains(" WARN "));
                foreach (var (key, value) in c.expected) Assert.True(Holds(again, key, value), $"lost \"{key}\" after a flush: {why}");
            }
            // Takes the set-aside copies too; a leftover would make the next file look moved aside
            // or break the count of one.
            foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
        }
        // The generator really made all three kinds.
        Assert.InRange(damaged, Files / 10, Files);
        // About 12 in 100 files are made broken, some 1,200 of 10,000, and a few of those stay
        // readable; at least 200 must have been moved aside.
        Assert.InRange(unreadable, Files / 50, Files);
    }

    /// <summary>
    /// The badge is compared only when the kept "hint" is an int, since the generator also puts
    /// that key in the float and string sections, where a later value replaces the expected one.
    /// </summary>
    [Theory]
    [InlineData(7301)]
    public void The_game_starts_on_generated_preference_files_and_shows_the_hints_they_keep(int seed)
    {
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, PrefStore.FileName);
        var fuzz = new PrefFuzz(seed);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int n = 0, played = 0;
        for (; n < Files && (clock.Elapsed < SceneBudget || n < SceneStartsAtLeast); n++)
        {
            var c = fuzz.Next();
            File.WriteAllText(path, c.text);
            var why = $"seed {seed}, file {n}: {LogSink.Cut(c.text, 300)}";
            // Disposed before the files are deleted, so that nothing it may write while closing is
            // left for the next start.
            using (var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Game, dataDir: dir))
            {
                host.StepFrames(2);
                Assert.DoesNotContain(host.engine.log.recent, l => l.Contains(" failed: ") || l.Contains("could not be built"));
                if (c.damaged) Assert.Contains(host.engine.log.recent, l => l.Contains(" WARN ") && l.Contains(PrefStore.FileName));
                // The hint count the file keeps is the one the badge shows.
                if (c.expected.TryGetValue("hint", out var hint) && hint is int hints)
                    Assert.True(HintText.Badge(hints) == host.FindNode("HintCount")?.GetComponent<Text>()?.text, "hint badge: " + why);
                if (GameState.canPlay) played++;
                else Assert.Equal("This level cannot be played", host.Find<Toast>()!.messageTransform!.text);
            }
            foreach (var f in Directory.GetFiles(dir)) File.Delete(f);
        }
        output.WriteLine($"{n} generated preference files started the game scene, {played} of them on a playable level");
        // With the minimum of 150 starts, 150 / 4 is 37, so at least 38 must reach a playable
        // level.
        Assert.True(played > n / 4, $"{played} of {n} played");
    }

    /// <summary>
    /// Each lookup passes a default that differs from the expected value, so a lost key cannot pass
    /// as kept: for an expected 1 the default is 2, for any other number 1, and for a string the
    /// same text with "?" added.
    /// </summary>
    static bool Holds(PrefStore store, string key, object value) => value switch
    {
        int i => store.GetInt(key, i == 1 ? 2 : 1) == i,
        float f => store.GetFloat(key, f == 1f ? 2f : 1f).Equals(f),
        string s => store.GetString(key, s + "?") == s,
        _ => false,
    };

    public void Dispose()
    {
        // A folder that cannot be removed does not fail the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
