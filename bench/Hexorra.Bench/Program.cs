using System.Diagnostics;
using System.Globalization;
using static System.FormattableString;

namespace Hexorra.Bench;

/// <summary>
/// dotnet run -c Release --project bench/Hexorra.Bench [-- --seed S --rounds N]
/// Times making all 240 levels, verifying them, and the solver alone on every finished level.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int seed = LevelGen.Program.DEFAULT_SEED, rounds = 3;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--seed") seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--rounds") rounds = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        var worlds = Enumerable.Range(1, DifficultyCurve.WORLDS).ToList();

        // One untimed round first, so the times below leave out start-up and compilation.
        var levels = Campaign.Generate(seed, worlds);
        Console.WriteLine(Invariant($"seed {seed}, {levels.Count} levels, {rounds} timed rounds, {Environment.ProcessorCount} cores"));

        var generate = Time(rounds, () => Campaign.Generate(seed, worlds));
        Console.WriteLine($"generate all levels (parallel): {Format(generate)}");

        var verify = Time(rounds, () => levels.Sum(l => LevelVerifier.Check(l.Positions, l.PiecesText, l.Stars).Count));
        Console.WriteLine($"verify all levels (one thread): {Format(verify)}");

        var boards = levels.Select(l => (cells: l.Board.Normal, pieces: l.Pieces.Select(p => p.Cells).ToList())).ToList();
        int counted = 0;
        var solve = Time(rounds, () => counted = boards.Sum(b => new ExactCoverSolver(b.cells, b.pieces).Count(LevelVerifier.SOLUTION_CAP).Count));
        Console.WriteLine($"solver, every level counted in full (one thread): {Format(solve)}, " +
            Invariant($"{boards.Count / solve.Average():0} levels/s, {counted} solutions in all"));
        return 0;
    }

    static List<double> Time(int rounds, Func<object> work)
    {
        var seconds = new List<double>();
        for (int r = 0; r < rounds; r++)
        {
            var clock = Stopwatch.StartNew();
            GC.KeepAlive(work());
            seconds.Add(clock.Elapsed.TotalSeconds);
        }
        return seconds;
    }

    static string Format(List<double> s) =>
        string.Create(CultureInfo.InvariantCulture, $"best {s.Min() * 1000:0.0} ms, mean {s.Average() * 1000:0.0} ms");
}
