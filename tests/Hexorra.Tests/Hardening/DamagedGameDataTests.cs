using System.Numerics;
using Hexorra.Board;
using Hexorra.Levels;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.Board;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Hardening;

/// <summary>The game scene on damaged level files and saved boards, and on counts at the end of their range.</summary>
public sealed class DamagedGameDataTests
{
    static List<string> Warnings(HeadlessHost host) => host.logLines.Where(l => l.Contains(" WARN ")).ToList();

    static void NothingThrew(HeadlessHost host) =>
        Assert.DoesNotContain(host.logLines, l => l.Contains(" failed: ") || l.Contains("could not be built"));

    // An escaped lone surrogate threw out of the readers and left the level empty for good.
    [Fact]
    public void A_saved_board_with_a_lone_surrogate_is_dropped_with_a_warning_and_the_level_plays()
    {
        using var g = new PlayGame(1, 2, prepare: e =>
            e.prefs.SetString("level_data_1_2", "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"\\ud800\"},{\"id\":1,\"boardPosition\":\"1,1\"}]}"));
        g.host.StepFor(0.3f);
        Assert.Contains(Warnings(g.host), l => l.Contains("Saved board of Levels/World_1/Level_2") && l.Contains("entry 0"));
        NothingThrew(g.host);
        Assert.Equal(Piece.Status.OnBottom, g.Board.pieces[0].status);
        Assert.Equal(Piece.Status.OnBoard, g.Board.pieces[1].status); // the sound entry is restored
        g.Drop(0, 0, 0);
        Assert.Equal(3, g.Prefs.GetInt("unlocked_level_world_1")); // level 2 finished: level 3 opens
    }

    // A level that cannot be read says so and takes the player back, as a missing one does.
    [Theory]
    [InlineData("not a level at all", "not a level document")]
    [InlineData("{\"positions\":\"\\ud800\",\"pieces\":\"0,0-1,0-3,3|\"}", "\"positions\" value is not readable text")]
    [InlineData("{\"positions\":\"0,0|1,0|\",\"pieces\":\"\\udc00\"}", "\"pieces\" value is not readable text")]
    [InlineData("{\"positions\":\"0,0\\u0000|1,0\\u0000|\",\"pieces\":\"0,0-1,0-3,3|\"}", "needs two whole numbers")]
    [InlineData("{\"positions\":\"40,40|\",\"pieces\":\"40,40-3,3|\"}", "outside columns 0..9")]
    public void An_unplayable_level_says_it_cannot_be_played_and_goes_back(string raw, string says)
    {
        using var g = new BoardGame("", "", rawLevel: raw);
        g.host.StepFor(0.3f);
        Assert.Contains(Warnings(g.host), l => l.Contains(g.AssetName) && l.Contains(says));
        Assert.Equal("This level cannot be played", g.host.Find<Toast>()!.messageTransform!.text);
        Assert.False(GameState.canPlay);
        g.host.StepFor(MainController.LeaveDelay + 0.5f);
        Assert.NotEqual(GameScenes.Game, g.host.engine.ActiveScene);
        NothingThrew(g.host);
    }

    // What the level generator's checks refuse is a warning when a level loads, and the sound part plays.
    [Theory]
    [InlineData("0,0|1,0|12,0|", "0,0-1,0-3,3|", "\"12,0\": lies outside columns 0..9", 2)]
    [InlineData("0,0|1,0|0,-1|", "0,0-1,0-3,3|", "\"0,-1\": lies outside", 2)]
    [InlineData("0,0|1,0|", "0,0-1,0-3,3|5,5-6,5-9,3|", "cell 5,5 is not a board cell", 2)]
    [InlineData("0,0|1,0|", "0,0-1,0-30,3|", "tray place 30,3 is off the tray grid; moved to 16,3", 2)]
    [InlineData("0,0|1,0|2,0|", "0,0-1,0-3,3|1,0-2,0-8,3|", "covers 1,0, which piece 0 covers too", 3)]
    [InlineData("0,0|1,0|2,0|", "0,0-1,0-3,3|", "leaves 1 board cells bare", 3)]
    public void A_level_the_generator_would_refuse_loads_with_a_warning_and_plays_what_is_sound(
        string positions, string pieces, string says, int cells)
    {
        using var g = new BoardGame(positions, pieces);
        g.host.StepFor(0.3f);
        Assert.Contains(Warnings(g.host), l => l.Contains(g.AssetName) && l.Contains(says));
        Assert.Equal(cells, g.Board.slots.Count);
        Assert.True(GameState.canPlay);
        Assert.All(g.Board.pieces, p => Assert.True(LevelCheck.OnTrayGrid(p.bottomPosition)));
        NothingThrew(g.host);
    }

    [Fact]
    public void More_pieces_than_colours_is_a_warning()
    {
        var pieces = string.Concat(Enumerable.Range(0, 14).Select(i => $"0,0-{i},0|"));
        using var g = new BoardGame("0,0|", pieces);
        Assert.Contains(Warnings(g.host), l => l.Contains("14 pieces but only") && l.Contains("colours"));
        Assert.Equal(14, g.Board.pieces.Count);
    }

    // A board of 100,000 cells drew over the tray and the top bar, with a log line for each.
    [Fact]
    public void A_huge_board_keeps_to_the_board_area_and_its_faults_take_a_few_lines()
    {
        var positions = string.Concat(Enumerable.Range(0, 100_000).Select(i => $"{i % 320},{i / 320}|"));
        using var g = new BoardGame(positions, "0,0-1,0-3,3|");
        g.host.StepFor(0.3f);
        Assert.Equal(LevelCheck.MaxCells, g.Board.slots.Count);
        Assert.All(g.Board.slots.Keys, p => Assert.True(LevelCheck.OnBoardArea(p)));
        // The board's rectangle is that of a full board area, no larger.
        Assert.True(g.Board.transform.size.X <= HexGrid.LocalPosition(LevelCheck.BoardColumns - 1, 0).X * 2f + 1f);
        Assert.InRange(g.host.logLines.Count(l => l.Contains(g.AssetName)), 2, 25);
        NothingThrew(g.host);
    }

    [Theory]
    [InlineData("0,0\0", false)]
    [InlineData("0\0,0", false)]
    [InlineData("\u0661,1", false)]
    [InlineData("\uFF11,1", false)]
    [InlineData("1 ,1", false)]
    [InlineData("99999999,1", false)]
    [InlineData("+3,-4", true)]
    [InlineData("3,4,s", true)]
    public void A_grid_position_is_plain_ascii_digits(string text, bool read)
    {
        Assert.Equal(read, LevelText.TryParsePosition(text, out _));
    }

    // 2147483647 hints plus a gift of 3 showed -2147483646, and big counts spilled out of the badge.
    [Fact]
    public void A_gift_on_top_of_the_largest_count_keeps_it_and_the_badge_shows_999_plus()
    {
        using var g = new PlayGame(1, 4, prepare: e =>
        {
            e.prefs.SetInt("hint", int.MaxValue);
            e.prefs.SetInt("num_move_1_4", int.MaxValue);
        });
        g.host.StepFor(1.0f); // the level gift of level 4 opens
        var gift = (GiftDialog)DialogController.Live!.current!;
        g.host.Click(gift.gameObject.Find("Panel/GiftBox/Before/Box")!);
        g.host.StepFor(1.2f);
        Assert.Equal(int.MaxValue, GameState.hint.GetValue());
        var badge = g.Find("HintCount")!.GetComponent<Text>()!;
        Assert.Equal("999+", badge.text);
        // An average glyph is about 0.55 of the type size wide: the four characters fit the 44-unit badge.
        Assert.True(badge.text.Length * badge.fontSize * 0.55f <= 44f, $"{badge.fontSize} is too large for the badge");
        g.host.Back(); // close the gift, then make a move on a count that is already full
        g.host.StepFor(0.5f);
        g.Drop(0, 0, 0);
        Assert.Equal(int.MaxValue, g.Prefs.GetInt("num_move_1_4"));
        NothingThrew(g.host);
    }

    [Fact]
    public void A_damaged_language_row_is_dropped_with_a_warning_and_the_other_languages_stay()
    {
        using var engine = new Engine(new EngineOptions { logToStderr = false });
        var info = Hexorra.Localisation.TransSystem.Read(
            "{\"list\":[{\"id\":10,\"Move\":\"Moves: \"},{\"id\":3,\"Move\":\"\\ud800\"},{\"id\":\"x\"},{\"id\":23,\"Move\":\"Z\u00fcge: \"}]}");
        Assert.Equal(new[] { 10, 23 }, info!.list.Select(r => r.id));
        var warnings = engine.log.recent.Where(l => l.Contains(" WARN ") && l.Contains("GameData/Info")).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, l => l.Contains("row 1"));
        Assert.Contains(warnings, l => l.Contains("row 2"));
    }

    [Fact]
    public void A_star_table_with_damaged_entries_keeps_the_sound_ones()
    {
        using var g = new PlayGame(1, 2, rawWorld1Table:
            "{\"list\":[{\"id\":\"\\ud800\"},{\"id\":2,\"star3\":2,\"star2\":3,\"star1\":5},{\"id\":3,\"star3\":1e99}]}");
        g.host.StepFor(0.3f);
        var warnings = Warnings(g.host).Where(l => l.Contains("GameData/world1")).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.True(GameState.canPlay); // level 2's thresholds were sound
        NothingThrew(g.host);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(12, "12")]
    [InlineData(999, "999")]
    [InlineData(1000, "999+")]
    [InlineData(-3, "0")]
    public void The_badge_shows_what_fits(int count, string shown) => Assert.Equal(shown, HintText.Badge(count));
}
