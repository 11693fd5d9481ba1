using System.Diagnostics;

namespace Hexorra.Tests.Desktop;

/// <summary>Runs the built game (Hexorra.dll beside the test assembly) as its own process, under Xvfb when there is no display.</summary>
public static class GameProcess
{
    public static bool HasDisplay => !string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun => FindOnPath("xvfb-run");

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? WhyNoWindow => HasDisplay || XvfbRun != null ? null
        : "No display: DISPLAY is not set and xvfb-run is not installed (CI installs Xvfb through .ci/run)";

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Hexorra.dll");

    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var file = Path.Combine(dir, name);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>Runs the game with arguments; returns its exit code and what it wrote to stderr.</summary>
    public static (int exitCode, string stderr) Run(params string[] args) => Run(withoutDisplay: false, args);

    /// <summary>The dotnet host running the tests, which runs the game too.</summary>
    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static (int exitCode, string stderr) Run(bool withoutDisplay, params string[] args)
    {
        var dotnet = Dotnet;
        var psi = new ProcessStartInfo { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        if (withoutDisplay)
        {
            psi.FileName = dotnet;
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        else if (HasDisplay)
        {
            psi.FileName = dotnet;
        }
        else
        {
            psi.FileName = XvfbRun!;
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", dotnet }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);

        using var p = Process.Start(psi)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish its screenshot within two minutes");
        }
        p.WaitForExit();
        return (p.ExitCode, stderr.Result + stdout.Result);
    }
}
