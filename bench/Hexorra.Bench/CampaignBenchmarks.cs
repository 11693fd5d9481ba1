/*
 * Times generation, verification and solving apart, over one campaign that Setup builds from the
 * default seed before any timing. Setup throws on a wrong level count or a single fault, so no
 * figures come from a bad campaign. The benchmarks return their totals, which keeps the measured
 * work from being optimised away.
 */
using BenchmarkDotNet.Attributes;
using Hexorra.LevelGen;

namespace Hexorra.Bench;

/// <summary>Making all 240 levels, verifying them, and the solver alone on every finished level.</summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 8)]
public class CampaignBenchmarks
{
    List<int> worlds = null!;
    IReadOnlyList<GeneratedLevel> levels = null!;
    List<Func<int>> solvers = null!;

    [GlobalSetup]
    public void Setup()
    {
        worlds = Enumerable.Range(1, DifficultyCurve.WORLDS).ToList();
        levels = Campaign.Generate(LevelGen.Program.DEFAULT_SEED, worlds);
        if (levels.Count != DifficultyCurve.WORLDS * 60) throw new InvalidOperationException($"made {levels.Count} levels, not 240");
        int faults = levels.Sum(l => LevelVerifier.Check(l.Positions, l.PiecesText, l.Stars).Count);
        if (faults != 0) throw new InvalidOperationException($"{faults} faults in the levels made");
        // ToList runs this projection now, so extracting cells and piece lists stays out of
        // Solve's time.
        solvers = levels.Select(l =>
        {
            var cells = l.Board.Normal;
            var pieces = l.Pieces.Select(p => p.Cells).ToList();
            // Builds a new solver on every call, so its construction is part of what Solve
            // measures.
            return (Func<int>)(() => new ExactCoverSolver(cells, pieces).Count(LevelVerifier.SOLUTION_CAP).Count);
        }).ToList();
    }

    [Benchmark(Description = "generate all 240 levels (parallel)")]
    public int Generate() => Campaign.Generate(LevelGen.Program.DEFAULT_SEED, worlds).Count;

    [Benchmark(Description = "verify all 240 levels (one thread)")]
    public int Verify() => levels.Sum(l => LevelVerifier.Check(l.Positions, l.PiecesText, l.Stars).Count);

    [Benchmark(Description = "solver, every level counted in full (one thread)")]
    public int Solve() => solvers.Sum(s => s());
}
