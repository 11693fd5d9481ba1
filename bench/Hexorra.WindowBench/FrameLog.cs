using System.Globalization;

namespace Hexorra.WindowBench;

/// <summary>One run's frame statistics file, read back: start-up, peak memory and the per-frame rows.</summary>
public sealed record FrameLog(double firstFrameUnixMs, long peakMemoryKib, List<(double ms, bool drawn, bool pointerDown)> frames)
{
    public static FrameLog Read(string file)
    {
        double firstFrame = double.NaN;
        long peak = 0;
        var frames = new List<(double, bool, bool)>();
        foreach (var line in File.ReadLines(file))
        {
            if (line.StartsWith('#') || line.Length == 0) continue;
            var parts = line.Split(' ');
            // A row starts with a number; any other line is a named figure, of which two matter here.
            if (parts.Length == 3 && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                frames.Add((ms, parts[1] == "1", parts[2] == "1"));
            else if (parts[0] == "first_frame_unix_ms") firstFrame = D(parts[1]);
            else if (parts[0] == "peak_memory_kib") peak = (long)D(parts[1]);
        }
        return new FrameLog(firstFrame, peak, frames);
    }

    static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
