/*
 * Tests whether saved progress survives a sudden kill. Run empties the data folder once, then for
 * each kill starts a child process through StartPlayer, lets it play for a random time, kills it
 * and reads the store back from disk. The folder carries over between kills, so its counters
 * should never fall: each reading is held against the last flush that child printed and the
 * highest counters of earlier rounds. The tallies end in a printed summary and an exit code.
 */
using System.Diagnostics;
using System.Globalization;
using Hexorra.Platform;

namespace Hexorra.KillCampaign;

/// <summary>
/// Starts the player, kills it with SIGKILL at a random instant (during start-up, play or a flush), and checks the
/// folder it leaves: prefs.json reads without a single warning, no counter went back, nothing is older than the
/// last flush the player reported, the lock is free for the next start, and no stray files pile up.
/// </summary>
sealed class Campaign
{
    readonly string dataDir;
    readonly int kills;
    /// <summary>
    /// Seeded, so a repeated seed gives the same delays, though the player may have got further or
    /// less far when the kill lands.
    /// </summary>
    readonly Random rng;
    readonly int seed;

    public Campaign(string dataDir, int kills, int seed)
    {
        this.dataDir = dataDir;
        this.kills = kills;
        this.seed = seed;
        rng = new Random(seed);
    }

    public int Run()
    {
        // Deletes everything the folder held, so both counters start from 0, as the high marks
        // below do.
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
        Directory.CreateDirectory(dataDir);
        int lastFlushes = 0, lastLevels = 0, unreadable = 0, warned = 0, behind = 0, wentBack = 0, folderInUse = 0;
        int killedBeforeFirstFlush = 0, strayTmp = 0, aside = 0, maxAhead = 0;
        long reportedTotal = 0;
        var clock = Stopwatch.StartNew();
        for (int k = 1; k <= kills; k++)
        {
            // Stays at -1 when this player reports no flush; real reports start at 1.
            int reported = -1;
            bool inUse = false;
            using var player = StartPlayer();
            player.OutputDataReceived += (_, e) =>
            {
                // Null marks the end of the stream. The prefix is 8 characters long, so "flushed
                // 17" gives 17.
                if (e.Data == null) return;
                if (e.Data.StartsWith("flushed ", StringComparison.Ordinal)) Volatile.Write(ref reported, int.Parse(e.Data[8..], CultureInfo.InvariantCulture));
                else if (e.Data == "folder in use") inUse = true;
            };
            player.BeginOutputReadLine();
            // Has no handler, but stderr must be drained or a full pipe would block the player.
            player.BeginErrorReadLine();
            // Anywhere from the middle of start-up to well into play.
            Thread.Sleep(rng.Next(0, 2500));
            player.Kill(entireProcessTree: true); // SIGKILL: no shutdown step, no last flush
            // Without a timeout this also waits until the redirected output is read to its end, so
            // the last report has arrived before it is used.
            player.WaitForExit();
            int lastReported = Volatile.Read(ref reported);
            if (inUse) folderInUse++;
            // The counter is saved and runs on from player to player, so the total is the highest
            // report, not a sum.
            if (lastReported < 0) killedBeforeFirstFlush++;
            else reportedTotal = Math.Max(reportedTotal, lastReported);

            // What the next start will find.
            strayTmp += File.Exists(Path.Combine(dataDir, PrefStore.FileName + ".tmp")) ? 1 : 0;
            var log = new LogSink(null, toStderr: false);
            var store = new PrefStore(dataDir, log, readOnly: true);
            if (log.recent.Any(l => l.Contains(" WARN ") && l.Contains("could not be read"))) unreadable++;
            else if (log.recent.Any(l => l.Contains(" WARN "))) warned++;
            int flushes = store.GetInt(Player.FlushCounter, 0), levels = store.GetInt(Player.LevelCounter, 0);
            // The player prints after its flush returns, so a kill in between leaves the disk
            // ahead (18 against a report of 17), never behind.
            if (flushes < lastReported) behind++;
            if (flushes < lastFlushes || levels < lastLevels) wentBack++;
            if (lastReported >= 0) maxAhead = Math.Max(maxAhead, flushes - lastReported);
            lastFlushes = Math.Max(lastFlushes, flushes);
            lastLevels = Math.Max(lastLevels, levels);
            // Assigned rather than added, because each round counts the whole folder again.
            aside = AsideFiles.Of(Path.Combine(dataDir, PrefStore.FileName), PrefStore.CorruptKind).Count
                  + AsideFiles.Of(Path.Combine(dataDir, PrefStore.FileName), PrefStore.DamagedKind).Count;
            if (k % 20 == 0) Console.WriteLine($"{k} kills: {flushes} flushes, {levels} levels finished so far");
        }
        // A leftover .tmp file, a disk ahead of the report and a kill before the first flush are
        // printed but do not fail the run.
        bool sound = unreadable == 0 && warned == 0 && behind == 0 && wentBack == 0 && folderInUse == 0 && aside == 0;
        Console.WriteLine($"""
            Kill campaign, seed {seed}, {kills} kills in {clock.Elapsed.TotalSeconds:0} s, data folder {dataDir}
              killed before the first flush of a run:   {killedBeforeFirstFlush}
              flushes made in all (highest reported):   {lastFlushes} ({reportedTotal})
              levels finished in all:                   {lastLevels}
              prefs.json unreadable after a kill:       {unreadable}
              prefs.json read with a warning:           {warned}
              older than the last reported flush:       {behind}
              a counter went back:                      {wentBack}
              most flushes on disk beyond the report:   {maxAhead}
              next start found the folder locked:       {folderInUse}
              kills that left prefs.json.tmp behind:    {strayTmp} (the next start removes it)
              files moved or copied aside:              {aside}
            {(sound ? "SOUND" : "FAULTS FOUND")}
            """);
        return sound ? 0 : 1;
    }

    Process StartPlayer()
    {
        var self = Path.Combine(AppContext.BaseDirectory, "Hexorra.KillCampaign.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(self);
        // Together with the folder this makes the two arguments that send Program.Main into
        // Player.Run.
        psi.ArgumentList.Add("player");
        psi.ArgumentList.Add(dataDir);
        return Process.Start(psi)!;
    }
}
