using Hexorra.Framework;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Play;

public sealed class MissingDataTests
{
    [Fact]
    public void A_missing_level_file_is_logged_and_the_player_is_taken_back()
    {
        using var g = new PlayGame(1, 7, writeLevel: false, thresholds: new[] { (1, 7, 2, 3, 5) });
        g.host.StepFor(0.5f);
        Assert.Contains(g.host.logLines, l => l.Contains("Levels/World_1/Level_7") && l.Contains("missing"));
        Assert.Equal("This level cannot be played", g.host.Find<Toast>()!.messageTransform!.text);
        Assert.True(g.host.Find<Toast>()!.isShowing);
        Assert.False(GameState.canPlay);
        g.host.StepFor(MainController.LeaveDelay + 0.5f);
        Assert.Equal(GameScenes.Levels, g.host.engine.ActiveScene);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
        Assert.False(g.Prefs.HasKey("World1_7"));
    }

    [Theory]
    [InlineData(1, 7, 0, 0, 0, "cannot rate")]
    [InlineData(1, 7, -1, -1, -1, "no entry for level 7")]
    [InlineData(5, 1, 2, 3, 5, "no star table for world 5")]
    public void A_level_without_usable_thresholds_is_never_played_with_zero_thresholds(int world, int level, int s3, int s2, int s1, string says)
    {
        var entries = s3 < 0 ? Array.Empty<(int, int, int, int, int)>() : new[] { (world, level, s3, s2, s1) };
        using var g = new PlayGame(world, level, thresholds: entries);
        g.host.StepFor(0.5f);
        Assert.True(g.host.Find<Toast>()!.isShowing);
        Assert.False(GameState.canPlay);
        g.host.StepFor(MainController.LeaveDelay + 0.5f);
        var line = Assert.Single(g.host.logLines, l => l.Contains("cannot be rated"));
        Assert.Contains(says, line);
        Assert.Contains(world + "-" + level, line);
        Assert.Equal(GameScenes.Levels, g.host.engine.ActiveScene);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
    }

    [Theory]
    [InlineData("{\"list\": [{\"id\": 2, \"star3\": ", "not readable")]
    [InlineData("[1, 2]", "not a star table")]
    [InlineData("{\"list\": [{\"id\": 2, \"star3\": \"two\", \"star2\": 3, \"star1\": 5}]}", "entry 0")]
    public void A_broken_star_table_is_logged_by_name_and_its_levels_are_not_played(string table, string says)
    {
        using var g = new PlayGame(1, 2, rawWorld1Table: table);
        g.host.StepFor(MainController.LeaveDelay + 1f);
        Assert.Contains(g.host.logLines, l => l.Contains("Star table GameData/world1") && l.Contains(says));
        Assert.Equal(GameScenes.Levels, g.host.engine.ActiveScene);
        Assert.DoesNotContain(g.host.logLines, l => l.Contains("failed"));
    }
}
