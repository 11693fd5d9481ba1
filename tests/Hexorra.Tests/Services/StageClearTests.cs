using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Services;

/// <summary>"TotalStageClearCount": the number of different levels finished at least once.</summary>
public sealed class StageClearTests
{
    [Fact]
    public void Finishing_a_level_counts_it_once_however_often_it_is_played_again()
    {
        var dir = Path.Combine(Path.GetTempPath(), "hexorra-clears-" + Guid.NewGuid().ToString("N"));
        try
        {
            var counts = new List<int>();
            for (int play = 0; play < 2; play++)
            {
                using var g = new PlayGame(1, 2, dataDir: dir); // level 2 is open, so level 1 was finished
                g.host.Step();
                int before = g.Prefs.GetInt("TotalStageClearCount");
                g.Solve();
                g.host.StepFor(3f);
                counts.Add(before);
                counts.Add(g.Prefs.GetInt("TotalStageClearCount"));
                g.Prefs.Flush();
            }
            // Level 1 lies below the unlock mark: finished before counts were kept. Level 2 counts from its first finish,
            // and only then, though the second start finds it at the unlock mark again.
            Assert.Equal(new[] { 1, 2, 2, 2 }, counts);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_level_finished_past_the_unlock_mark_still_counts()
    {
        // Played straight from the command line: the unlock mark stays where it was.
        using var g = new PlayGame(2, 17, prepare: e => e.prefs.SetInt("unlocked_level_world_2", 1));
        g.host.Step();
        Assert.Equal(0, g.Prefs.GetInt("TotalStageClearCount"));
        g.Solve();
        Assert.Equal(1, g.Prefs.GetInt("TotalStageClearCount"));
        Assert.Equal(1, g.Prefs.GetInt("StageClear_2_17"));
    }

    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("{ broken", "cannot be read")]
    public void Without_a_readable_services_file_one_line_says_so_and_the_links_do_nothing(string? content, string fault)
    {
        var assets = Path.Combine(Path.GetTempPath(), "hexorra-noservices-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "GameData"));
        if (content != null) File.WriteAllText(Path.Combine(assets, "GameData", "services.json"), content);
        try
        {
            using var host = new HeadlessHost(new Action[] { () => { } }, assetsRoot: assets);
            CUtils.OpenStore();
            CUtils.OpenStore();
            Assert.Single(host.logLines, l => l.Contains("GameData/services.json " + fault));
            Assert.Empty(host.device.openedUrls);
        }
        finally { Directory.Delete(assets, true); }
    }
}
