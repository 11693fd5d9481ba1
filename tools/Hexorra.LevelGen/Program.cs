using System.Diagnostics;
using System.Globalization;
using static System.FormattableString;

namespace Hexorra.LevelGen;

/// <summary>
/// dotnet run --project tools/Hexorra.LevelGen -- [--seed S] [--out DIR] [--world W [--level L]] [--show] [--levels] [--svg DIR]
/// Writes the levels and star tables of all worlds, one world, or one level (with its world's table).
/// --show prints each written level as text, --levels a line per level, --svg DIR draws each level as a picture into DIR.
/// </summary>
public static class Program
{
    public const int DEFAULT_SEED = 20261222;

    public static int Main(string[] args)
    {
        int seed = DEFAULT_SEED;
        string output = "assets";
        int? world = null, level = null;
        bool show = false, perLevel = false;
        string? pictures = null;
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--seed": seed = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                    case "--out": output = Value(); break;
                    case "--world": world = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                    case "--level": level = int.Parse(Value(), CultureInfo.InvariantCulture); break;
                    case "--show": show = true; break;
                    case "--levels": perLevel = true; break;
                    case "--svg": pictures = Value(); break;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
            {
                Console.Error.WriteLine($"levelgen: {e.Message}");
                return 2;
            }
        }
        if (world is < 1 or > DifficultyCurve.WORLDS || level is < 1 or > DifficultyCurve.LEVELS || (level != null && world == null))
        {
            Console.Error.WriteLine(Invariant($"levelgen: --world takes 1 to {DifficultyCurve.WORLDS}, --level 1 to {DifficultyCurve.LEVELS} and needs --world"));
            return 2;
        }

        var worlds = world == null ? Enumerable.Range(1, DifficultyCurve.WORLDS).ToList() : new List<int> { world.Value };
        var clock = Stopwatch.StartNew();
        var bar = new ProgressBar(worlds.Count * DifficultyCurve.LEVELS, Console.IsOutputRedirected ? null : Console.Out);
        // A world's table needs all its levels, so a single level is made with its whole world.
        List<GeneratedLevel> made;
        try
        {
            made = Campaign.Generate(seed, worlds, bar.Step);
        }
        catch (AggregateException e) when (e.InnerExceptions.All(x => x is LevelGenerationException))
        {
            bar.Finish();
            foreach (var x in e.InnerExceptions) Console.Error.WriteLine($"levelgen: {x.Message}");
            return 1;
        }
        bar.Finish();

        int faults = 0;
        // Each level is checked on its own, so the checks run side by side; the faults are told in level order.
        var found = new List<string>[made.Count];
        Parallel.For(0, made.Count, i => found[i] = LevelVerifier.Check(made[i].Positions, made[i].PiecesText, made[i].Stars));
        foreach (var w in worlds)
        {
            var levels = made.Where(l => l.Plan.World == w).ToList();
            foreach (var l in levels)
            {
                foreach (var fault in found[made.IndexOf(l)])
                {
                    Console.Error.WriteLine(Invariant($"World {w} level {l.Plan.Level}: {fault}"));
                    faults++;
                }
                if (level == null || l.Plan.Level == level)
                {
                    AssetWriter.WriteLevel(output, l);
                    if (show) Console.WriteLine(Invariant($"World {w} level {l.Plan.Level}\n{TextPreview.Draw(l)}"));
                    if (pictures != null)
                    {
                        Directory.CreateDirectory(pictures);
                        File.WriteAllText(Path.Combine(pictures, Invariant($"w{w}_l{l.Plan.Level:00}.svg")), SvgPreview.Draw(l));
                    }
                }
            }
            AssetWriter.WriteTable(output, w, levels.Select(l => l.Stars));
        }

        Console.WriteLine(Invariant($"seed {seed}, {made.Count} levels made and verified in {clock.Elapsed.TotalSeconds:0.00} s, written to {output}"));
        if (perLevel) Console.Write(WorldSummary.Levels(made));
        Console.Write(WorldSummary.Table(made));
        if (faults > 0)
        {
            Console.Error.WriteLine(Invariant($"levelgen: {faults} faults found"));
            return 1;
        }
        return 0;
    }
}
