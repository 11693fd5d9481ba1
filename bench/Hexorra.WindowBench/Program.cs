using System.Globalization;
using static System.FormattableString;

namespace Hexorra.WindowBench;

/// <summary>
/// xvfb-run -a -s "-screen 0 2400x4000x24" dotnet run -c Release --project bench/Hexorra.WindowBench
///     [-- --rounds 3 --frames 240 --sizes 540x960,1080x1920,2160x3840 --game PATH --no-rest]
/// Runs the game and a bare loop of its own on the window library one after the other in the same display, uncapped, on the
/// title, world, level and game screens and during a drag, at each window size, and prints frame median and 99th
/// percentile, first-frame time and peak memory for both with their ratios (the median of the round-by-round
/// ratios, which holds on a noisy machine). Then the worst frames of a short visit with a resize, and the cores
/// used at rest.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--bare") return Bare(args);

        int rounds = 3, frames = 240;
        var sizes = new List<(int w, int h)> { (540, 960), (1080, 1920), (2160, 3840) };
        string? game = null;
        bool rest = true;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--rounds": rounds = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--frames": frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--sizes": sizes = args[++i].Split(',').Select(Size).ToList(); break;
                case "--game": game = args[++i]; break;
                case "--no-rest": rest = false; break;
                default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
            }
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("no display: run it under xvfb-run -a -s \"-screen 0 2400x4000x24\"");
            return 2;
        }
        game ??= GameBuild();
        var scratch = Path.Combine(Path.GetTempPath(), "hexorra-window-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        var launcher = new Launcher(game, scratch);
        Console.WriteLine(Invariant($"game {game}; {rounds} rounds of {frames} frames a run, the first {Screen.Opening} left out; {Environment.ProcessorCount} cores"));
        Console.WriteLine("frame times in ms of drawn frames (median / 99th percentile); ratio = game / bare, median of the rounds' ratios");

        var bareP99 = new Dictionary<(int, int), double>();
        foreach (var (w, h) in sizes)
        {
            Console.WriteLine();
            Console.WriteLine(Invariant($"{w} x {h}"));
            Console.WriteLine("  screen        game med / p99        bare med / p99       ratio med / p99     game worst");
            var start = new List<(RunResult g, RunResult b)>();
            foreach (var screen in Screen.All)
            {
                var pairs = new List<(RunResult g, RunResult b)>();
                for (int r = 0; r < rounds; r++)
                {
                    // Alternate who goes first, so neither always meets a machine the other has warmed.
                    RunResult G() { var log = launcher.Game(screen, w, h, screen.drag ? frames * 3 : frames, out var at); return RunResult.From(log, at, Screen.Opening, screen.drag); }
                    RunResult B() { var log = launcher.Bare(screen.drag, w, h, frames, out var at); return RunResult.From(log, at, Screen.Opening, false); }
                    if (r % 2 == 0) { var g = G(); pairs.Add((g, B())); }
                    else { var b = B(); pairs.Add((G(), b)); }
                }
                if (screen.name == "title") start.AddRange(pairs);
                if (!screen.drag) bareP99[(w, h)] = Math.Max(bareP99.GetValueOrDefault((w, h)), Median(pairs.Select(p => p.b.p99)));
                Console.WriteLine(Invariant(
                    $"  {screen.name,-12} {Median(pairs.Select(p => p.g.median)),7:0.00} / {Median(pairs.Select(p => p.g.p99)),6:0.00}") + Invariant(
                    $"      {Median(pairs.Select(p => p.b.median)),7:0.00} / {Median(pairs.Select(p => p.b.p99)),6:0.00}") + Invariant(
                    $"      {Median(pairs.Select(p => p.g.median / p.b.median)),5:0.00} / {Median(pairs.Select(p => p.g.p99 / p.b.p99)),5:0.00}") + Invariant(
                    $"       {pairs.Max(p => p.g.worst),6:0.0}   ({pairs.Min(p => p.g.measured)} frames)"));
            }
            Console.WriteLine(Invariant(
                $"  first frame  game {Median(start.Select(p => p.g.firstFrameMs)):0} ms, bare {Median(start.Select(p => p.b.firstFrameMs)):0} ms, ratio {Median(start.Select(p => p.g.firstFrameMs / p.b.firstFrameMs)):0.00}"));
            Console.WriteLine(Invariant(
                $"  peak memory  game {Median(start.Select(p => p.g.peakMiB)):0} MiB, bare {Median(start.Select(p => p.b.peakMiB)):0} MiB, ratio {Median(start.Select(p => p.g.peakMiB / p.b.peakMiB)):0.00} (title)"));
        }

        if (sizes.Count >= 2)
        {
            var (sw, sh) = sizes[0];
            var (bw, bh) = sizes[1];
            // The visit runs at 60 frames a second, so each pass of the loop lasts a sixtieth at least: a frame
            // counts as a hitch when it is over twice the bare loop's p99 and also misses its sixtieth.
            double limit = Math.Max(2 * Math.Max(bareP99[(sw, sh)], bareP99[(bw, bh)]), 2000.0 / 60.0);
            Console.WriteLine();
            Console.WriteLine(Invariant($"a visit: title at {sw} x {sh}, Play, the worlds, resize to {bw} x {bh}, back opens the quit panel"));
            for (int r = 0; r < rounds; r++)
            {
                var log = launcher.Journey(sw, sh, bw, bh);
                var times = log.frames.Skip(1).Select(f => f.ms).ToList();
                var worst = times.Select((ms, i) => (ms, i)).OrderByDescending(t => t.ms).Take(5).Select(t => Invariant($"{t.ms:0.0} (frame {t.i + 2})"));
                Console.WriteLine(Invariant($"  round {r + 1}: {times.Count} frames, {times.Count(t => t > limit)} over {limit:0.0} ms; worst {string.Join(", ", worst)}"));
            }
        }

        if (rest)
        {
            Console.WriteLine();
            Console.WriteLine("cores used with nobody at the controls (60 frames a second asked), 540 x 960:");
            var spans = new List<(double, double)> { (3, 13), (25, 33) };
            foreach (var screen in Screen.All.Where(s => !s.drag && s.name != "worlds"))
            {
                var cores = launcher.RestCpu(screen, 540, 960, 34, spans);
                Console.WriteLine(Invariant($"  {screen.name,-12} {cores[0]:0.00} cores from 3 to 13 s, {cores[1]:0.00} cores from 25 to 33 s"));
            }
        }
        try { Directory.Delete(scratch, true); } catch (IOException) { }
        return 0;
    }

    static int Bare(string[] args)
    {
        var (w, h) = Size(args[1]);
        int frames = 240;
        string stats = "frames.txt";
        bool drag = false;
        for (int i = 2; i < args.Length; i++)
        {
            if (args[i] == "--frames") frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--frame-stats") stats = args[++i];
            else if (args[i] == "--drag") drag = true;
        }
        return BareLoop.Run(w, h, frames, drag, stats);
    }

    static (int w, int h) Size(string s)
    {
        var p = s.Split('x');
        return (int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture));
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToList();
        return RunResult.Quantile(sorted, 0.5);
    }

    /// <summary>The game built beside this benchmark, in the same configuration.</summary>
    static string GameBuild()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var dir = here;
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Hexorra.sln"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException("cannot find the repository above " + AppContext.BaseDirectory);
        // This benchmark sits in bench/Hexorra.WindowBench/bin/<config>/<tfm>/.
        return Path.Combine(dir.FullName, "src", "Hexorra", "bin", here.Parent!.Name, here.Name, "Hexorra");
    }
}
