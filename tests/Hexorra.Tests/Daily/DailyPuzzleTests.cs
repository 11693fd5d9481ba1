using Hexorra.Tests.LevelGen;

namespace Hexorra.Tests.Daily;

/// <summary>The puzzle of the day: made from the date alone, verified, of world 3's difficulty, and new each day.</summary>
public sealed class DailyPuzzleTests
{
    static readonly DateOnly FirstDay = new(2027, 1, 1);

    [Fact]
    public void A_year_of_days_gives_verified_world_3_puzzles_made_alike_every_time_and_new_each_day()
    {
        var days = Enumerable.Range(0, 366).Select(FirstDay.AddDays).ToArray();
        var made = new GeneratedLevel[days.Length];
        Parallel.For(0, days.Length, i => made[i] = DailyPuzzle.Make(days[i]));

        for (int i = 0; i < days.Length; i++)
        {
            var level = made[i];
            Assert.Empty(LevelVerifier.Check(level.Positions, level.PiecesText, level.Stars));
            Assert.Equal(DailyPuzzle.WORLD, level.Plan.World);
            Assert.InRange(level.Effort, DailyPuzzle.EFFORT_FLOOR, DailyPuzzle.EFFORT_CEILING);
        }
        // Another machine, another order of making: the same day gives the same bytes.
        for (int i = days.Length - 1; i >= 0; i -= 5)
        {
            var again = DailyPuzzle.Make(days[i]);
            Assert.Equal((made[i].Positions, made[i].PiecesText), (again.Positions, again.PiecesText));
        }
        // Every day of the year a puzzle of its own, and never the same board (turned or not) two days running.
        Assert.Equal(days.Length, made.Select(m => m.Positions + "\n" + m.PiecesText).Distinct().Count());
        for (int i = 1; i < days.Length; i++) Assert.NotEqual(made[i - 1].BoardKey, made[i].BoardKey);
    }

    [Fact]
    public void The_daily_band_is_the_band_the_campaign_gives_world_3()
    {
        // The campaign places world 3 above the median effort of world 2's middle levels (26 to 35).
        var middle = Enumerable.Range(26, 10).Select(l => Effort(2, l)).Order().ToList();
        Assert.Equal(DailyPuzzle.EFFORT_FLOOR, middle[middle.Count / 2] + 1);
        // And most of world 3's own levels measure inside it.
        var world3 = Enumerable.Range(1, 60).Where(l => !DifficultyCurve.IsBreather(3, l)).Select(l => Effort(3, l)).ToList();
        Assert.True(world3.Count(e => e >= DailyPuzzle.EFFORT_FLOOR && e <= DailyPuzzle.EFFORT_CEILING) > world3.Count * 3 / 4);
    }

    static int Effort(int world, int level)
    {
        var (positions, pieces) = LevelAssets.Level(world, level);
        var faults = new List<LevelFault>();
        var normal = LevelText.ParseBoard(positions, faults).Where(b => !b.IsStone).Select(b => b.Position).ToList();
        var cells = LevelText.ParsePieces(pieces, faults).Select(p => p.Cells);
        return new PlayerModel(normal, cells).Measure().Effort;
    }
}
