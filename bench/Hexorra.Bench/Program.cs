using BenchmarkDotNet.Running;

namespace Hexorra.Bench;

/// <summary>
/// dotnet run -c Release --project bench/Hexorra.Bench
/// Times making all 240 levels, verifying them, and the exact-cover solver on every finished level, with
/// BenchmarkDotNet's warm-up and statistics. The setup checks that all 240 are made and pass verification.
/// </summary>
public static class Program
{
    public static void Main(string[] args) =>
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args.Length == 0 ? new[] { "--filter", "*" } : args);
}
