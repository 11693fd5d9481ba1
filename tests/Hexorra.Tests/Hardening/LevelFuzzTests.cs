/*
 * Feeds the cases of LevelFuzz to the level readers and to the running game scene, and holds each
 * result against what the case promises. The first test calls the parsing and checking steps
 * directly, then reads the same texts as a JSON document. The second writes each document over one
 * level file in a temporary assets folder, points the shared GameState at it and reloads the scene
 * in a single host. Failure messages carry the seed, the index and the shortened texts.
 */
using Hexorra.Board;
using Hexorra.Levels;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Xunit.Abstractions;

namespace Hexorra.Tests.Hardening;

/// <summary>Generated level texts through the real readers and the real game scene, seeded so a failure can be replayed.</summary>
public sealed class LevelFuzzTests : IDisposable
{
    public const int Levels = 10_000;
    /// <summary>The game scene builds a whole level each time: as many as fit in its share of time, never fewer than this.</summary>
    public const int SceneLevelsAtLeast = 400;
    const int Palette = 12;
    /// <summary>
    /// Passing ReaderBudget fails the reader test, whereas SceneBudget merely ends the scene loop
    /// once the minimum count is reached.
    /// </summary>
    static readonly TimeSpan ReaderBudget = TimeSpan.FromSeconds(60), SceneBudget = TimeSpan.FromSeconds(3);

    readonly ITestOutputHelper output;

    public LevelFuzzTests(ITestOutputHelper output) { this.output = output; }

    readonly string assets = Path.Combine(Path.GetTempPath(), "hexorra-fuzz-levels-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Whatever the damage, the cells and pieces that survive the checks must lie within their
    /// areas. A report is demanded only for a certain fault, and silence only for an unchanged
    /// text.
    /// </summary>
    [Theory]
    [InlineData(1224)]
    public void Generated_level_texts_never_throw_and_every_known_fault_is_reported(int seed)
    {
        var fuzz = new LevelFuzz(seed);
        using var engine = new Engine(new EngineOptions { logToStderr = false });
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var kinds = new HashSet<string>();
        for (int n = 0; n < Levels; n++)
        {
            Assert.True(clock.Elapsed < ReaderBudget, $"the fuzz run took longer than {ReaderBudget} (at level {n})");
            var c = fuzz.Next();
            kinds.Add(c.kind);
            var why = $"seed {seed}, level {n} ({c.kind}): {LogSink.Cut(c.positions, 200)} / {LogSink.Cut(c.pieces, 200)}";

            // The texts as the board reads them.
            var faults = new List<LevelFault>();
            var board = LevelCheck.BoardArea(LevelText.ParseBoard(c.positions, faults), faults);
            // Pieces are checked against ordinary cells only, each position once, so a doubled
            // cell does not appear twice in the board they must fit.
            var normal = board.Where(b => !b.IsStone).GroupBy(b => b.Position).Select(g => g.First()).ToList();
            var pieces = LevelCheck.Pieces(normal, LevelText.ParsePieces(c.pieces, faults), Palette, faults);
            Assert.All(board, b => Assert.True(LevelCheck.OnBoardArea(b.Position), why));
            Assert.All(pieces, p => Assert.True(LevelCheck.OnTrayGrid(p.TrayPosition), why));
            Assert.InRange(pieces.Count, 0, LevelCheck.MaxCells);
            if (c.damaged && c.certain) Assert.True(faults.Count > 0, "no fault reported: " + why);
            if (!c.damaged) Assert.True(faults.Count == 0, string.Join("; ", faults) + " " + why);

            // The level document as the game reads it.
            engine.log.recent.Clear();
            // Even a badly damaged document must give a level object, not null or an exception.
            var level = GameLevel.FromJson(fuzz.Document(c), "Levels/Fuzz");
            Assert.NotNull(level);
            Assert.All(engine.log.recent, l => Assert.True(l.Length <= LogSink.MaxLineLength + 80, why));
        }
        Assert.Equal(16, kinds.Count); // every known fault, random edits and sound levels were all made
    }

    /// <summary>
    /// Either outcome is accepted for a damaged level, playing or refusing, as long as the scene
    /// comes up, the log shows no failed build and a refusal is told to the player.
    /// </summary>
    [Theory]
    [InlineData(2412)]
    public void Generated_levels_in_the_game_scene_play_what_is_sound_or_say_they_cannot_be_played(int seed)
    {
        var fuzz = new LevelFuzz(seed);
        var levelFile = Path.Combine(assets, "Levels", "World_1", "Level_2.json");
        Directory.CreateDirectory(Path.GetDirectoryName(levelFile)!);
        Directory.CreateDirectory(Path.Combine(assets, "GameData"));
        // The temporary folder replaces the whole assets root, so the game data has to be copied
        // in beside the generated level.
        foreach (var f in Directory.GetFiles(Path.Combine(ResourceStore.DefaultRoot, "GameData")))
            File.Copy(f, Path.Combine(assets, "GameData", Path.GetFileName(f)));
        // This uses up the first generated case; level 0 in the loop below is therefore the second
        // one drawn from the seed.
        File.WriteAllText(levelFile, fuzz.Document(fuzz.Next()));
        using var host = new HeadlessHost(GameScenes.All, startScene: -1, assetsRoot: assets);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int played = 0, refused = 0, n = 0;
        // Runs for at least 400 levels, then goes on until 3 seconds have passed or 10,000 levels
        // are done.
        for (; n < Levels && (clock.Elapsed < SceneBudget || n < SceneLevelsAtLeast); n++)
        {
            var c = fuzz.Next();
            File.WriteAllText(levelFile, fuzz.Document(c));
            host.logLines.Clear();
            // World 1, level 2 must match the path of levelFile and be set before the load, or the
            // scene would build some other level.
            GameState.chosenWorld = 1;
            GameState.chosenLevel = 2;
            host.engine.prefs.SetInt("WorldNo", 1);
            host.engine.prefs.SetInt("StageNo", 2);
            SceneLoader.Load(GameScenes.Game);
            host.StepFrames(3);
            var why = $"seed {seed}, level {n} ({c.kind}): {LogSink.Cut(c.positions, 200)} / {LogSink.Cut(c.pieces, 200)}";

            Assert.True(GameScenes.Game == host.engine.ActiveScene, why);
            Assert.DoesNotContain(host.logLines, l => l.Contains(" failed: ") || l.Contains("could not be built"));
            var named = host.logLines.Count(l => l.Contains(" WARN ") && l.Contains("Levels/World_1/Level_2"));
            if (c.damaged && c.certain) Assert.True(named > 0, "no warning naming the level: " + why);
            if (!c.damaged) Assert.True(named == 0, "a sound level gave warnings: " + why);
            // A level with many faults may not flood the log: at most 25 warnings may name it.
            Assert.InRange(named, 0, 25);
            var board = TileRegion.instance;
            Assert.All(board.slots.Keys, p => Assert.True(LevelCheck.OnBoardArea(p), why));
            if (GameState.canPlay)
            {
                played++;
                Assert.True(board.slots.Count > 0 && board.pieces.Count > 0, why);
            }
            else
            {
                refused++;
                Assert.Equal("This level cannot be played", host.Find<Toast>()!.messageTransform!.text);
            }
        }
        output.WriteLine($"{n} generated levels in the game scene: {played} played, {refused} could not be played");
        // Guards against a run that proves little because nearly all levels ended the same way:
        // with n = 400, more than 100 must be played and more than 8 refused.
        Assert.True(played > n / 4 && refused > n / 50, $"{played} played and {refused} refused of {n}");
    }

    public void Dispose()
    {
        // The reader test never creates this folder; the DirectoryNotFoundException that follows
        // is an IOException and is swallowed here too.
        try { Directory.Delete(assets, true); } catch (IOException) { }
    }
}
