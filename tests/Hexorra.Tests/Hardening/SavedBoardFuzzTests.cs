/*
 * Feeds boards generated by SavedBoardFuzz to the code that restores a saved level, and compares
 * each result with the entries and damage flags of its case. One test calls LevelPrefs.FromJson
 * directly; the other puts the text in the store, loads the game scene and sometimes plays the
 * level out. Both clear the log before each board, so the warnings counted belong to that board
 * alone. Failure messages carry the seed, board number and JSON, because a board can only be
 * generated again by drawing the ones before it.
 */
using System.Numerics;
using Hexorra.Board;
using Hexorra.Levels;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.Play;
using Xunit.Abstractions;

namespace Hexorra.Tests.Hardening;

/// <summary>Generated saved boards through the real reader and the real game scene, seeded so a failure can be replayed.</summary>
public sealed class SavedBoardFuzzTests
{
    readonly ITestOutputHelper output;

    public SavedBoardFuzzTests(ITestOutputHelper output) { this.output = output; }

    public const int Boards = 10_000;
    /// <summary>
    /// A floor for slow machines: the scene test goes on past its time budget until this many
    /// boards have been loaded.
    /// </summary>
    public const int SceneBoardsAtLeast = 300;
    /// <summary>Every so many restored boards, the player also plays the level to its end.</summary>
    const int PlayEvery = 25;
    /// <summary>
    /// Passed to the reader and also searched for in the warnings, so it must match the name the
    /// game scene gives world 1, level 2.
    /// </summary>
    const string Name = "Levels/World_1/Level_2";
    /// <summary>
    /// The two budgets act differently: exceeding the first fails the reader test, while the second
    /// only ends the scene loop.
    /// </summary>
    static readonly TimeSpan ReaderBudget = TimeSpan.FromSeconds(60), SceneBudget = TimeSpan.FromSeconds(3);

    [Theory]
    [InlineData(61502)]
    public void Generated_saved_boards_never_throw_out_of_the_reader_and_keep_every_sound_entry(int seed)
    {
        var fuzz = new SavedBoardFuzz(seed);
        var log = new LogSink(null, toStderr: false);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int n = 0; n < Boards; n++)
        {
            Assert.True(clock.Elapsed < ReaderBudget, $"the fuzz run took longer than {ReaderBudget} (at board {n})");
            var c = fuzz.Next();
            log.recent.Clear();
            // Nothing catches exceptions here, so one thrown for any generated text fails the
            // test.
            var board = LevelPrefs.FromJson(c.json, Name, log.Warning);
            var why = $"seed {seed}, board {n}: {c.json}";
            foreach (var (id, at) in c.kept)
                Assert.True(board.piecesPrefs.Any(e => e.id == id && e.boardPosition == at), $"lost piece {id} at {at}: {why}");
            // A piece saved twice must come back once, so the ids may not repeat.
            Assert.Equal(board.piecesPrefs.Count, board.piecesPrefs.Select(e => e.id).Distinct().Count());
            var named = log.recent.Count(l => l.Contains(" WARN ") && l.Contains("Saved board of " + Name));
            // Boards that are damaged yet readable, such as one with position "9,9", pass both
            // checks with or without a warning; the scene test demands one for them.
            if (c.unreadable) Assert.True(named > 0, "no warning: " + why);
            if (!c.damaged) Assert.True(named == 0, "a sound board gave a warning: " + why);
            // What the reader kept is a document the game writes back and reads the same way.
            var again = LevelPrefs.FromJson(board.ToJson(), Name, log.Warning);
            Assert.Equal(board.piecesPrefs.Select(e => (e.id, e.boardPosition)), again.piecesPrefs.Select(e => (e.id, e.boardPosition)));
        }
    }

    [Theory]
    [InlineData(8917)]
    public void Generated_saved_boards_restore_a_playable_level_in_the_game_scene(int seed)
    {
        var fuzz = new SavedBoardFuzz(seed);
        using var g = new PlayGame(1, 2);
        var host = g.host;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int n = 0, playedThrough = 0;
        // Runs at least 300 boards, then on until three seconds have passed, and stops at 10,000
        // at the latest.
        for (; n < Boards && (clock.Elapsed < SceneBudget || n < SceneBoardsAtLeast); n++)
        {
            var c = fuzz.Next();
            var why = $"seed {seed}, board {n}: {c.json}";
            // The key names world 1, level 2, the same level chosen below, and is written before
            // the scene loads.
            g.Prefs.SetString("level_data_1_2", c.json);
            GameState.chosenWorld = 1;
            GameState.chosenLevel = 2;
            host.logLines.Clear();
            SceneLoader.Load(GameScenes.Game);
            host.StepFrames(2);

            Assert.DoesNotContain(host.logLines, l => l.Contains(" failed: ") || l.Contains("could not be built"));
            var named = host.logLines.Count(l => l.Contains(" WARN ") && l.Contains("Saved board of " + Name));
            // By now unplaceable entries must have been reported too, so the wider damaged flag
            // decides, not unreadable.
            if (c.damaged) Assert.True(named > 0, "no warning: " + why);
            else Assert.True(named == 0, "a sound board gave a warning: " + why);

            // The board is what the sound entries say, and its covers agree with its pieces.
            var board = g.Board;
            foreach (var piece in board.pieces)
            {
                var saved = c.kept.Where(k => k.id == piece.id).Select(k => k.position).FirstOrDefault();
                if (saved == null) Assert.Equal(Piece.Status.OnBottom, piece.status);
                else Assert.Equal(Piece.Status.OnBoard, piece.status);
            }
            var covered = board.pieces.Where(p => p.status == Piece.Status.OnBoard).SelectMany(p => p.boardPositions).ToList();
            // A cell listed twice would mean two restored pieces overlap.
            Assert.Equal(covered.Count, covered.Distinct().Count());
            Assert.Equal(covered.ToHashSet(), board.slots.Where(s => s.Value.hasCover).Select(s => s.Key).ToHashSet());
            if (covered.Count == board.slots.Count) continue; // a board restored full has nothing left to play

            Assert.True(GameState.canPlay, why);
            if (n % PlayEvery != 0) continue;
            // Playable: take every piece home with a tap, then lay both on their places to finish the level.
            foreach (var piece in board.pieces.Where(p => p.status == Piece.Status.OnBoard).ToList())
            {
                host.Click(piece.tileCenter.transform.position);
                host.StepFor(1f);
            }
            Assert.All(board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
            g.Solve();
            Assert.False(GameState.canPlay, "the level did not finish: " + why);
            playedThrough++;
        }
        output.WriteLine($"{n} generated saved boards restored in the game scene, {playedThrough} of them played to the end");
        // With 300 boards, 12 numbers divide by 25 (0 to 275), but boards restored full are
        // skipped, so six playthroughs are enough.
        Assert.True(playedThrough > 5, $"only {playedThrough} of {n} boards were played through");
    }
}
