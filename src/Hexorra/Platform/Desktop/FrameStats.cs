using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Per-frame times for anyone tuning the game, written as a text file when the game closes: how long start-up
/// took to the first picture, the peak memory, then one line per pass of the main loop (its length in
/// milliseconds, whether it drew, whether the pointer was down). Turned on by --frame-stats FILE or the
/// HEXORRA_FRAME_STATS variable.
/// </summary>
public sealed class FrameStats
{
    public const string Variable = "HEXORRA_FRAME_STATS";

    readonly string file;
    readonly List<(float ms, bool drawn, bool pointerDown)> frames = new(4096);
    readonly Stopwatch clock = Stopwatch.StartNew();
    DateTime firstFrameUtc;
    double firstFrameMs = -1;
    readonly List<(string name, long value)> figures = new();

    /// <summary>A figure to write with the others (what the caches hold when the game closes, say).</summary>
    public void Note(string name, long value) => figures.Add((name, value));

    public void NoteCaches(Renderer renderer) => renderer.NoteCaches(this);

    public FrameStats(string file) { this.file = file; }

    /// <summary>The file asked for on the command line, else by the environment, else none.</summary>
    public static FrameStats? From(string? option)
    {
        var file = option ?? Environment.GetEnvironmentVariable(Variable);
        return string.IsNullOrWhiteSpace(file) ? null : new FrameStats(file);
    }

    /// <summary>Ends one pass of the loop.</summary>
    public void Lap(bool drawn, bool pointerDown)
    {
        double ms = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        if (firstFrameMs < 0 && drawn)
        {
            firstFrameUtc = DateTime.UtcNow;
            firstFrameMs = (firstFrameUtc - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        }
        frames.Add(((float)ms, drawn, pointerDown));
    }

    /// <summary>Writes the file and gives the line to log about it.</summary>
    public (bool written, string line) Write()
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine("# Hexorra frame statistics: times in milliseconds, memory in KiB");
        text.AppendLine(inv, $"first_frame_ms {firstFrameMs:0.0}");
        text.AppendLine(inv, $"first_frame_unix_ms {new DateTimeOffset(firstFrameUtc).ToUnixTimeMilliseconds()}");
        text.AppendLine(inv, $"peak_memory_kib {PeakMemoryKib()}");
        text.AppendLine(inv, $"managed_heap_kib {GC.GetGCMemoryInfo().HeapSizeBytes / 1024}");
        foreach (var (name, value) in figures) text.AppendLine(inv, $"{name} {value}");
        text.AppendLine(inv, $"frames {frames.Count}");
        text.AppendLine("# ms drawn pointer_down");
        foreach (var (ms, drawn, down) in frames)
            text.AppendLine(inv, $"{ms:0.000} {(drawn ? 1 : 0)} {(down ? 1 : 0)}");
        try
        {
            var full = Path.GetFullPath(file);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(full, text.ToString());
            return (true, $"Frame statistics written to {full}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (false, $"Frame statistics could not be written to {file}: {e.Message}");
        }
    }

    /// <summary>The most memory the process has held (resident), from the kernel where it tells.</summary>
    public static long PeakMemoryKib()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
        return Process.GetCurrentProcess().PeakWorkingSet64 / 1024;
    }
}
