/*
 * Checks analytics at two levels. The play tests click and solve in a PlayGame and read the events
 * its host has recorded, while the others drive JsonLinesAnalytics directly on a temporary folder,
 * which they create first and delete in a finally block. The last test joins both by letting the
 * game write to its own data folder.
 */
using System.Text.Json.Nodes;
using Hexorra.Platform;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Services;

/// <summary>The two analytics events of play, and how the desktop keeps them in analytics.jsonl.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void Every_hint_request_of_a_level_is_counted_from_its_start_found_or_not_and_a_finished_level_sends_its_stars()
    {
        // Solving takes two moves, which meets the limit of 2 for three stars.
        using var g = new PlayGame(1, 3, thresholds: new[] { (1, 3, 2, 3, 5) });
        for (int i = 0; i < 3; i++) g.host.Click(g.Find("HintButton")!); // the third finds nothing more to show
        g.Solve();
        // Compares the full list, so order matters and a stray event fails. The parameter name
        // ends in a space, which is part of the stored data.
        Assert.Equal(new[]
        {
            ("ShowHint1-3", "use ", "1"),
            ("ShowHint1-3", "use ", "2"),
            ("ShowHint1-3", "use ", "3"),
            ("Complete_1_3", "StarCount", "3"),
        }, g.host.analytics.events);
    }

    [Fact]
    public void Names_carry_the_world_and_level_in_decimal_and_no_hint_left_sends_nothing()
    {
        using (var g = new PlayGame(2, 15, thresholds: new[] { (2, 15, 2, 3, 5) }))
        {
            g.host.Click(g.Find("HintButton")!);
            Assert.Equal(("ShowHint2-15", "use ", "1"), Assert.Single(g.host.analytics.events));
        }
        // With the hint count at zero the same click must leave no event.
        using var none = new PlayGame(1, 3, prepare: e => e.prefs.SetInt("hint", 0));
        none.host.Click(none.Find("HintButton")!);
        Assert.Empty(none.host.analytics.events);
    }

    static string TempDir() => Path.Combine(Path.GetTempPath(), "hexorra-analytics-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void Each_event_is_one_json_line_of_utc_time_name_parameter_and_value_and_nothing_more()
    {
        var dir = TempDir();
        Directory.CreateDirectory(dir);
        try
        {
            // The clock is replaced so that the first line can be compared in full, down to the
            // 250 milliseconds.
            var analytics = new JsonLinesAnalytics(dir, true, new LogSink(null, false))
            {
                utcNow = () => new DateTime(2026, 12, 24, 7, 30, 5, 250, DateTimeKind.Utc),
            };
            analytics.LogEvent("ShowHint1-3", "use ", "1");
            analytics.LogEvent("Complete_1_3", "StarCount", "2");
            var lines = File.ReadAllLines(Path.Combine(dir, JsonLinesAnalytics.FileName));
            Assert.Equal("""{"time":"2026-12-24T07:30:05.250Z","name":"ShowHint1-3","parameter":"use ","value":"1"}""", lines[0]);
            var second = JsonNode.Parse(lines[1])!.AsObject();
            // JsonObject keeps the order of its properties, so this pins the field order as well
            // as the set.
            Assert.Equal(new[] { "time", "name", "parameter", "value" }, second.Select(p => p.Key));
            Assert.Equal("Complete_1_3", second["name"]!.GetValue<string>());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_file_never_grows_without_bound_the_older_half_is_kept_once()
    {
        var dir = TempDir();
        Directory.CreateDirectory(dir);
        try
        {
            var analytics = new JsonLinesAnalytics(dir, true, new LogSink(null, false));
            var file = Path.Combine(dir, JsonLinesAnalytics.FileName);
            // A line is about 90 bytes, so 9000 of them come to roughly 800 KB. That has to exceed
            // MaxBytes, or the .1 file would not exist and reading its length below would throw.
            for (int i = 0; i < 9000; i++) analytics.LogEvent("ShowHint4-60", "use ", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Assert.InRange(new FileInfo(file).Length, 1, JsonLinesAnalytics.MaxBytes + 200);
            // The older file is moved aside once it has reached the limit, so it is at least
            // MaxBytes long. The 200 spare bytes allow for the one line that crosses it.
            Assert.InRange(new FileInfo(file + ".1").Length, JsonLinesAnalytics.MaxBytes, JsonLinesAnalytics.MaxBytes + 200);
            Assert.Equal(2, Directory.GetFiles(dir).Length);
            Assert.EndsWith("\"value\":\"8999\"}", File.ReadLines(file).Last());
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Switched_off_nothing_is_written()
    {
        var dir = TempDir();
        Directory.CreateDirectory(dir);
        try
        {
            new JsonLinesAnalytics(dir, false, new LogSink(null, false)).LogEvent("Complete_1_1", "StarCount", "3");
            // Not even an empty file may appear.
            Assert.Empty(Directory.GetFiles(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_game_on_the_desktop_writes_its_events_to_the_data_folder()
    {
        using var g = new PlayGame(1, 3, localServices: true);
        g.host.Click(g.Find("HintButton")!);
        var line = Assert.Single(File.ReadAllLines(Path.Combine(g.host.dataDir, JsonLinesAnalytics.FileName)));
        // The time comes from the real clock here, so only the rest of the line is compared.
        Assert.Contains("\"name\":\"ShowHint1-3\",\"parameter\":\"use \",\"value\":\"1\"", line);
    }
}
