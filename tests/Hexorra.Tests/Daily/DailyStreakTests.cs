using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Daily;

/// <summary>The daily record as a player builds it: day after day, past midnight, with a day missed and a clock set back.</summary>
public sealed class DailyStreakTests
{
    static readonly DateTime Evening = new(2027, 3, 9, 21, 0, 0);

    [Fact]
    public void Finishing_today_s_puzzle_keeps_the_day_moves_and_stars_and_leaves_the_campaign_as_it_was()
    {
        using var daily = new DailyGame(Evening, seed: p =>
        {
            p.SetInt("World1_3", 2);
            p.SetInt("unlocked_level_world_1", 4);
            p.SetInt("hint", 7);
        });
        var before = Snapshot(daily);
        Assert.Equal("Streak 0  ·  Best 0", daily.Streak);
        Assert.Equal("Tue 9 Mar 2027", daily.Date);
        Assert.False(daily.DoneShown);

        daily.host.Click(daily.host.FindNode("DailyPuzzle")!);
        daily.host.StepFor(1.5f);
        Assert.Equal(DailyPlay.Title, daily.host.FindNode("LevelText")!.GetComponent<Hexorra.Platform.Text>()!.text);
        daily.host.Click(daily.host.FindNode("TryOutBackButton")!);
        daily.host.StepFor(1.5f);
        Assert.False(daily.Prefs.HasKey(DailyRecord.LastDayKey)); // leaving unfinished records nothing

        daily.PlayToday();
        int today = DateOnly.FromDateTime(Evening).DayNumber;
        var made = DailyPlay.Level(today);
        Assert.Equal(today, daily.Prefs.GetInt(DailyRecord.LastDayKey));
        Assert.Equal(made.Stars.star3, daily.Prefs.GetInt(DailyRecord.MovesKey));
        Assert.Equal(3, daily.Prefs.GetInt(DailyRecord.StarsKey));
        Assert.Equal("Streak 1  ·  Best 1", daily.Streak);
        Assert.True(daily.DoneShown);
        Assert.Equal($"Done in {made.Stars.star3} moves", daily.host.FindNode("DailyStatus")!.GetComponent<Hexorra.Platform.Text>()!.text);

        // Nothing else the play wrote stays, on screen or on disk; the daily record does.
        Assert.Equal(before, Snapshot(daily));
        daily.Prefs.Flush();
        var file = File.ReadAllText(daily.Prefs.FilePath!);
        Assert.Contains("\"" + DailyRecord.StreakKey + "\": 1", file);
        Assert.DoesNotContain("num_move_3_", file);
        Assert.DoesNotContain("level_data_3_", file);
    }

    [Fact]
    public void The_card_turns_at_midnight_a_missed_day_ends_the_run_and_the_best_run_stays()
    {
        using var daily = new DailyGame(Evening);
        var first = daily.PlayToday();
        Assert.Equal("Streak 1  ·  Best 1", daily.Streak);

        // The screen stays open across midnight: the card turns to the new day by itself, the run still alive.
        daily.Now = Evening.Date.AddDays(1).AddSeconds(-1);
        daily.host.StepFor(0.5f);
        Assert.Equal("Tue 9 Mar 2027", daily.Date);
        daily.Now = Evening.Date.AddDays(1).AddSeconds(1);
        daily.host.StepFor(0.5f);
        Assert.Equal("Wed 10 Mar 2027", daily.Date);
        Assert.Equal("Streak 1  ·  Best 1", daily.Streak);
        Assert.False(daily.DoneShown);
        var second = daily.PlayToday();
        Assert.NotEqual(first, second);
        Assert.Equal("Streak 2  ·  Best 2", daily.Streak);

        // The same day again: the same puzzle, counted once.
        Assert.Equal(second, daily.PlayToday());
        Assert.Equal("Streak 2  ·  Best 2", daily.Streak);

        // A day missed: the run is over, the best run is kept, and the next finish starts a new run.
        daily.Reopen(Evening.AddDays(3));
        Assert.Equal("Streak 0  ·  Best 2", daily.Streak);
        daily.PlayToday();
        Assert.Equal("Streak 1  ·  Best 2", daily.Streak);
    }

    [Fact]
    public void A_clock_set_back_neither_counts_a_day_twice_nor_grows_the_run_from_a_day_to_come()
    {
        using var daily = new DailyGame(Evening);
        daily.PlayToday();
        daily.Reopen(Evening.AddDays(1));
        daily.PlayToday();
        Assert.Equal("Streak 2  ·  Best 2", daily.Streak);

        // Back two days: the puzzle of that day can be played, but the record stays as it was.
        daily.Reopen(Evening.AddDays(-1));
        Assert.Equal("Streak 2  ·  Best 2", daily.Streak);
        daily.PlayToday();
        Assert.Equal("Streak 2  ·  Best 2", daily.Streak);
        Assert.Equal(DateOnly.FromDateTime(Evening).DayNumber + 1, daily.Prefs.GetInt(DailyRecord.LastDayKey));

        // The clock right again: the next day goes on with the run.
        daily.Reopen(Evening.AddDays(2));
        daily.PlayToday();
        Assert.Equal("Streak 3  ·  Best 3", daily.Streak);
    }

    [Theory]
    [InlineData(-4)]
    [InlineData(int.MinValue)]
    public void A_stored_run_out_of_range_counts_as_none_and_says_so_in_the_log(int stored)
    {
        using var daily = new DailyGame(Evening, seed: p =>
        {
            p.SetInt(DailyRecord.LastDayKey, DateOnly.FromDateTime(Evening).DayNumber - 1);
            p.SetInt(DailyRecord.StreakKey, stored);
            p.SetInt(DailyRecord.BestKey, stored);
        });
        Assert.Equal("Streak 0  ·  Best 0", daily.Streak);
        Assert.Contains(daily.host.logLines, l => l.Contains(DailyRecord.StreakKey + " = " + stored, StringComparison.Ordinal));
        daily.PlayToday();
        Assert.Equal("Streak 1  ·  Best 1", daily.Streak);
    }

    /// <summary>Every stored value but the daily record's own.</summary>
    static string Snapshot(DailyGame daily)
    {
        daily.Prefs.Flush();
        var path = daily.Prefs.FilePath!;
        if (!File.Exists(path)) return "";
        var doc = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var lines = new List<string>();
        foreach (var (section, values) in doc)
            foreach (var (key, value) in values!.AsObject())
                if (!key.StartsWith("daily_", StringComparison.Ordinal) && !key.StartsWith("numof_enter_scene", StringComparison.Ordinal))
                    lines.Add(section + " " + key + "=" + value!.ToJsonString());
        return string.Join("\n", lines);
    }
}
