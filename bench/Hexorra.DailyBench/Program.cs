using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Hexorra.Levels.Codes;
using Hexorra.Levels.Generation;
using static System.FormattableString;

namespace Hexorra.DailyBench;

/// <summary>
/// dotnet run -c Release --project bench/Hexorra.DailyBench [-- --days N --assets DIR]
/// Times making today's daily puzzle the way the game does (once, cold, in a fresh process) and over a run of days
/// (warm, one thread), against the 16.7 ms of a frame at 60 frames a second; then the sizes of the level codes of the
/// 240 campaign levels and of the daily puzzles: median and largest.
/// </summary>
public static class Program
{
    const double FrameMs = 1000.0 / 60.0;

    public static int Main(string[] args)
    {
        int days = 366;
        string? assets = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--days") days = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--assets") assets = args[i + 1];
        }
        assets ??= FindAssets();

        var today = DateOnly.FromDateTime(DateTime.Now);
        var clock = Stopwatch.StartNew();
        var first = DailyPuzzle.Make(today);
        double cold = clock.Elapsed.TotalMilliseconds;
        Console.WriteLine(Invariant($"today {today:yyyy-MM-dd}, cold (first call, compilation included): {cold:0.0} ms, effort {first.Effort}"));

        var times = new List<double>();
        var dailyCodes = new List<int>();
        for (int d = 0; d < days; d++)
        {
            clock.Restart();
            var made = DailyPuzzle.Make(today.AddDays(d));
            times.Add(clock.Elapsed.TotalMilliseconds);
            dailyCodes.Add(LevelCode.Encode(made.Positions, made.PiecesText).Length);
        }
        times.Sort();
        Console.WriteLine(Invariant(
            $"{days} days warm (one thread): median {Pick(times, 0.5):0.0} ms, 95th {Pick(times, 0.95):0.0} ms, largest {times[^1]:0.0} ms ({times[^1] / FrameMs:0.0} frames)"));

        var campaignCodes = new List<int>();
        foreach (var file in Directory.GetFiles(Path.Combine(assets, "Levels"), "Level_*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var code = LevelCode.Encode(doc.RootElement.GetProperty("positions").GetString()!, doc.RootElement.GetProperty("pieces").GetString()!);
            campaignCodes.Add(code.Length);
        }
        Console.WriteLine(Sizes($"{campaignCodes.Count} campaign level codes", campaignCodes));
        Console.WriteLine(Sizes($"{dailyCodes.Count} daily puzzle codes", dailyCodes));
        return 0;
    }

    static double Pick(List<double> sorted, double share) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * share))];

    static string Sizes(string what, List<int> lengths)
    {
        lengths.Sort();
        return Invariant($"{what}: median {lengths[lengths.Count / 2]} characters, largest {lengths[^1]}, smallest {lengths[0]}");
    }

    /// <summary>The repository's assets folder, looked for upwards from here.</summary>
    static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "Levels");
            if (Directory.Exists(candidate)) return Path.GetDirectoryName(candidate)!;
        }
        throw new DirectoryNotFoundException("no assets/Levels above " + AppContext.BaseDirectory + "; give --assets DIR");
    }
}
