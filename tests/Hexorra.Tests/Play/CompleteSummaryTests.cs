using Hexorra.Play;

namespace Hexorra.Tests.Play;

/// <summary>The level-complete panel says how many moves this play took and the fewest possible; the top bar what each rating takes.</summary>
public sealed class CompleteSummaryTests
{
    [Fact]
    public void The_panel_shows_the_moves_made_and_the_fewest_possible()
    {
        using var g = new PlayGame(1, 3);
        g.WasteMove();
        g.Solve();
        g.host.StepFor(2f);
        var summary = g.host.Find<MovesSummary>()!;
        Assert.Equal("Moves 3", summary.movesText!.text);
        Assert.Equal("Fewest possible: 2", summary.fewestText!.text);
    }

    [Theory]
    [InlineData(8, 9, 12, "8", "9-11", "12+")]
    [InlineData(2, 3, 4, "2", "3", "4+")]
    [InlineData(8, 10, 12, "8", "10-11", "12+")] // 9 moves fall in the gap and earn nothing
    [InlineData(3, 4, 4, "3", "", "4+")]
    [InlineData(0, 0, 0, "", "", "")]         // no table entry: nothing to promise
    public void The_targets_follow_the_rating_rule(int star3, int star2, int star1, string three, string two, string one)
    {
        Assert.Equal(new[] { three, two, one }, StarTargets.Texts(star3, star2, star1));
    }

    [Fact]
    public void The_top_bar_shows_the_targets_of_the_level_from_its_star_table()
    {
        using var g = new PlayGame(1, 3, thresholds: new[] { (1, 3, 4, 5, 7) });
        g.host.StepFor(0.3f);
        var targets = g.host.Find<StarTargets>()!;
        Assert.Equal(new[] { "4", "5-6", "7+" }, targets.targetText.Select(t => t!.text));
    }
}
