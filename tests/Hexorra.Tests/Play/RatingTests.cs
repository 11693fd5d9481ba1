using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Tests.Play;

public sealed class RatingTests
{
    [Theory]
    [InlineData(8, 8, 9, 12, 0, 3)]
    [InlineData(1, 8, 9, 12, 0, 3)]
    [InlineData(9, 8, 9, 12, 0, 2)]
    [InlineData(11, 8, 9, 12, 0, 2)]
    [InlineData(12, 8, 9, 12, 0, 1)]
    [InlineData(30, 8, 9, 12, 0, 1)]
    [InlineData(9, 8, 10, 12, 0, 0)] // the gap between star3 and star2 rates nothing
    [InlineData(9, 8, 10, 12, 2, 2)] // and keeps what was there
    [InlineData(10, 8, 10, 12, 0, 2)]
    public void The_rating_rule(int moves, int star3, int star2, int star1, int current, int stars) =>
        Assert.Equal(stars, EffectEvent.Rate(moves, star3, star2, star1, current));

    static int Revealed(CompleteEvent panel) => panel.star.Count(s => s.ActiveSelf);

    /// <summary>Plays the small level with <paramref name="moves"/> moves (two or three) under the given thresholds.</summary>
    static PlayGame Play(int moves, int s3, int s2, int s1, Action<Engine>? prepare = null)
    {
        var g = new PlayGame(1, 2, thresholds: new[] { (1, 2, s3, s2, s1) }, prepare: prepare);
        if (moves == 3) g.WasteMove();
        g.Solve();
        g.host.StepFor(4f);
        return g;
    }

    [Theory]
    [InlineData(2, 2, 3, 5, 3)]
    [InlineData(2, 1, 2, 4, 2)]
    [InlineData(3, 1, 2, 3, 1)]
    public void A_finished_level_is_rated_on_its_moves_stored_and_logged_with_that_rating(int moves, int s3, int s2, int s1, int stars)
    {
        using var g = Play(moves, s3, s2, s1);
        var panel = g.host.Find<CompleteEvent>()!;
        Assert.Equal(stars, g.Effects.currentStarCount);
        Assert.Equal(stars, Revealed(panel));
        Assert.Equal(stars, g.Prefs.GetInt("World1_2"));
        Assert.Equal(3, LevelController.GetUnlockLevel(1));
        // The event carries this play's rating, the last move included.
        Assert.Contains(g.host.logLines, l => l.EndsWith("Analytics Complete_1_2 StarCount=" + stars));
        Assert.All(panel.bottomButton, b => Assert.True(b.ActiveSelf));
        // Each revealed star rings once; the finished board plays its own sound once.
        Assert.Equal(stars, g.host.sounds.Count(e => e.clip == "star"));
        Assert.Single(g.host.sounds, e => e.clip == "complete");
    }

    [Fact]
    public void A_count_in_the_gap_reveals_and_stores_nothing_but_still_unlocks_the_next_level()
    {
        using var g = new PlayGame(1, 2, thresholds: new[] { (1, 2, 1, 3, 5) });
        g.Solve();
        var panel = g.host.Find<CompleteEvent>()!;
        Assert.NotNull(panel);
        Assert.Equal(0, g.Effects.currentStarCount);
        Assert.False(g.Prefs.HasKey("World1_2"));
        Assert.Equal(3, LevelController.GetUnlockLevel(1));
        Assert.Contains(g.host.logLines, l => l.EndsWith("StarCount=0"));
        g.host.StepFor(2.5f);
        Assert.Equal(0, Revealed(panel));
        Assert.DoesNotContain(g.host.sounds, e => e.clip == "star");
        Assert.All(panel.bottomButton, b => Assert.True(b.ActiveSelf));
    }

    [Theory]
    [InlineData(3, 2, 3)] // a 2-star play keeps a stored 3
    [InlineData(2, 3, 3)] // a 3-star play beats a stored 2
    [InlineData(0, 2, 2)]
    public void Only_a_better_rating_is_stored_and_it_is_on_disk_at_once(int stored, int played, int kept)
    {
        int moves = played == 3 ? 2 : 3;
        using var g = Play(moves, 2, 3, 5, e => e.prefs.SetInt("World1_2", stored));
        Assert.Equal(played, g.Effects.currentStarCount);
        Assert.Equal(kept, g.Prefs.GetInt("World1_2"));
        Assert.Equal(kept, new PrefStore(g.host.dataDir).GetInt("World1_2"));
    }

    [Fact]
    public void The_stars_of_the_best_rating_show_in_the_top_bar()
    {
        using var g = new PlayGame(1, 2, prepare: e => e.prefs.SetInt("World1_2", 2));
        Assert.Equal(new[] { true, true, false }, g.Effects.star.Select(s => s.ActiveSelf));
    }

    [Theory]
    [InlineData(12, 15, 15)]
    [InlineData(15, 15, 16)]
    [InlineData(60, 60, 61)]
    public void Finishing_a_level_moves_the_unlock_mark_only_from_the_level_itself(int level, int mark, int after)
    {
        using var g = new PlayGame(1, level, prepare: e => e.prefs.SetInt("unlocked_level_world_1", mark));
        g.Solve();
        Assert.Equal(after, LevelController.GetUnlockLevel(1));
    }

    [Fact]
    public void The_complete_sequence_keeps_its_delays()
    {
        using var g = new PlayGame(1, 2);
        double? landed = null, shown = null, buttons = null;
        var starTimes = new List<double>();
        g.Board.onComplete += _ => landed = g.host.engine.clock.gameTime;
        g.Drop(0, 0, 0);
        var p = g.Board.pieces[1];
        g.host.Press(p.tileCenter.transform.position);
        g.host.DragTo(g.Board.slots[new System.Numerics.Vector2(1, 1)].transform.position - p.upDelta);
        g.host.Release();
        int seen = 0;
        for (int i = 0; i < 60 * 6; i++)
        {
            g.host.Step();
            var panel = g.host.Find<CompleteEvent>();
            if (panel == null) continue;
            shown ??= g.host.engine.clock.gameTime;
            int now = Revealed(panel);
            if (now > seen) { starTimes.Add(g.host.engine.clock.gameTime); seen = now; }
            if (buttons == null && panel.bottomButton.All(b => b.ActiveSelf)) buttons = g.host.engine.clock.gameTime;
        }
        const double frame = 1.0 / 60 + 1e-6;
        Assert.NotNull(landed);
        double hold = g.Board.celebrationHold; // the finished board is enjoyed first
        Assert.True(hold > 0.5);
        Assert.InRange(shown!.Value - landed!.Value, hold + 6 * 0.03 + 0.7 - frame, hold + 6 * 0.03 + 0.7 + frame);
        Assert.Equal(3, starTimes.Count);
        for (int k = 0; k < 3; k++) Assert.InRange(starTimes[k] - shown.Value, 1.0 + 0.5 * k - frame, 1.0 + 0.5 * k + frame);
        Assert.InRange(buttons!.Value - shown.Value, 3.5 - frame, 3.5 + 2 * frame);
    }
}
