using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Hexorra.Platform;
using Hexorra.Platform.Desktop;

namespace Hexorra.WindowBench;

/// <summary>Starts the game or the bare loop as a process of its own, drives the pointer with xdotool, reads its statistics.</summary>
public sealed class Launcher
{
    readonly string game;
    readonly string scratch;
    int runs;

    public Launcher(string game, string scratch)
    {
        this.game = game;
        this.scratch = scratch;
    }

    /// <summary>The game on a screen, <paramref name="frames"/> frames as fast as it goes.</summary>
    public FrameLog Game(Screen screen, int width, int height, int frames, out double launchUnixMs)
    {
        var run = NewRun();
        var data = Path.Combine(run, "data");
        var prefs = new PrefStore(data);
        Layout.Seed(prefs);
        prefs.Flush();
        var stats = Path.Combine(run, "frames.txt");
        var args = new List<string> { "--window", $"{width}x{height}", "--data-dir", data, "--frames", N(frames), "--frame-stats", stats };
        args.AddRange(screen.gameArgs);
        var pointer = screen.drag ? DragScript(width, height) : null;
        Run(game, args, DesktopHost.Title, pointer, out launchUnixMs);
        return FrameLog.Read(stats);
    }

    /// <summary>The bare loop, same window, same number of frames.</summary>
    public FrameLog Bare(bool drag, int width, int height, int frames, out double launchUnixMs)
    {
        var stats = Path.Combine(NewRun(), "frames.txt");
        var args = new List<string> { "--bare", $"{width}x{height}", "--frames", N(frames), "--frame-stats", stats };
        if (drag) args.Add("--drag");
        Run(Environment.ProcessPath!, args, null, null, out launchUnixMs);
        return FrameLog.Read(stats);
    }

    /// <summary>
    /// A player's short visit at <paramref name="width"/> x <paramref name="height"/>: the title pops in, Play opens
    /// the worlds, the window is resized to <paramref name="bigWidth"/> x <paramref name="bigHeight"/>, and back
    /// opens the quit panel.
    /// </summary>
    public FrameLog Journey(int width, int height, int bigWidth, int bigHeight)
    {
        var run = NewRun();
        var stats = Path.Combine(run, "frames.txt");
        // At the pace a player sees, 60 frames a second; the game closes when the visit is over.
        var args = new List<string> { "--window", $"{width}x{height}", "--data-dir", Path.Combine(run, "data"), "--frame-stats", stats };
        var play = Layout.InWindow(Layout.PlayButton(), width, height);
        var script = $"sleep 1.5 mousemove --window %1 {N(play.X)} {N(play.Y)} mousedown 1 sleep 0.15 mouseup 1 sleep 2 " +
                     $"windowsize %1 {bigWidth} {bigHeight} sleep 2 key Escape sleep 1.5";
        Run(game, args, DesktopHost.Title, script, out _, stopAfterScript: true);
        return FrameLog.Read(stats);
    }

    /// <summary>Runs the game untimed for <paramref name="seconds"/> with no input, and gives the cores it used in each window of time.</summary>
    public List<double> RestCpu(Screen screen, int width, int height, double seconds, IReadOnlyList<(double from, double to)> spans)
    {
        var run = NewRun();
        var data = Path.Combine(run, "data");
        var prefs = new PrefStore(data);
        Layout.Seed(prefs);
        prefs.Flush();
        var args = new List<string> { "--window", $"{width}x{height}", "--data-dir", data };
        args.AddRange(screen.gameArgs);
        using var p = Start(game, args);
        var clock = Stopwatch.StartNew();
        var samples = new List<(double at, double cpu)>();
        while (clock.Elapsed.TotalSeconds < seconds && !p.HasExited)
        {
            samples.Add((clock.Elapsed.TotalSeconds, CpuSeconds(p.Id)));
            Thread.Sleep(250);
        }
        Stop(p);
        var cores = new List<double>();
        foreach (var (from, to) in spans)
        {
            var a = samples.FirstOrDefault(s => s.at >= from);
            var b = samples.LastOrDefault(s => s.at <= to);
            cores.Add(b.at > a.at ? (b.cpu - a.cpu) / (b.at - a.at) : double.NaN);
        }
        return cores;
    }

    string NewRun()
    {
        var dir = Path.Combine(scratch, "run" + (++runs).ToString("000", CultureInfo.InvariantCulture));
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        Directory.CreateDirectory(dir);
        return dir;
    }

    static string N(double v) => ((int)Math.Round(v)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Press the first tray piece and circle over the board until the run ends.</summary>
    static string DragScript(int width, int height)
    {
        var (piece, circle) = Layout.Drag();
        var start = Layout.InWindow(piece, width, height);
        var s = new StringBuilder($"sleep 0.3 mousemove --window %1 {N(start.X)} {N(start.Y)} mousedown 1 sleep 0.1 ");
        for (int lap = 0; lap < 40; lap++)
            foreach (var c in circle)
            {
                var at = Layout.InWindow(c, width, height);
                s.Append(CultureInfo.InvariantCulture, $"mousemove --window %1 {N(at.X)} {N(at.Y)} sleep 0.008 ");
            }
        return s.ToString();
    }

    static void Run(string program, List<string> args, string? windowTitle, string? pointerScript, out double launchUnixMs,
                    bool stopAfterScript = false)
    {
        launchUnixMs = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        using var p = Start(program, args);
        Process? xdo = null;
        if (pointerScript != null && windowTitle != null)
        {
            // Waits for the window, then plays the pointer's part; it dies with the window.
            var xargs = $"search --sync --limit 1 --name ^{windowTitle}$ {pointerScript} mouseup 1";
            xdo = Process.Start(new ProcessStartInfo("xdotool", xargs) { RedirectStandardError = true, RedirectStandardOutput = true });
        }
        if (stopAfterScript && xdo != null && xdo.WaitForExit(TimeSpan.FromMinutes(1))) Stop(p);
        if (!p.WaitForExit(TimeSpan.FromMinutes(3))) Stop(p);
        p.WaitForExit();
        if (xdo != null)
        {
            if (!xdo.WaitForExit(TimeSpan.FromSeconds(1))) xdo.Kill();
            xdo.Dispose();
        }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', args)} exited with {p.ExitCode}");
    }

    static Process Start(string program, List<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    static void Stop(Process p)
    {
        if (p.HasExited) return;
        // A polite signal first: the game closes as from its window's button.
        Process.Start("kill", new[] { "-TERM", p.Id.ToString(CultureInfo.InvariantCulture) })?.WaitForExit();
        if (!p.WaitForExit(TimeSpan.FromSeconds(5))) p.Kill();
    }

    /// <summary>User and system CPU seconds of a process so far, from /proc.</summary>
    static double CpuSeconds(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            // utime and stime are fields 14 and 15 of the line, 12 and 13 after the name.
            return (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) / 100.0;
        }
        catch (IOException) { return double.NaN; }
    }
}
