namespace Hexorra.WindowBench;

/// <summary>What one run of the game or the bare loop measured: drawn frames after the opening, start-up and memory.</summary>
public sealed record RunResult(double median, double p99, double worst, double firstFrameMs, double peakMiB, int measured)
{
    /// <param name="skip">Frames left out at the start (the screen's opening animation).</param>
    /// <param name="onlyPointerDown">Only frames while the pointer was down (a drag).</param>
    public static RunResult From(FrameLog log, double launchUnixMs, int skip, bool onlyPointerDown)
    {
        // A drag counts from its twentieth frame, once the piece is up and following.
        var kept = onlyPointerDown ? log.frames.Where(f => f.drawn && f.pointerDown).Skip(20)
                                   : log.frames.Skip(skip).Where(f => f.drawn);
        var times = kept.Select(f => f.ms).Order().ToList();
        double worst = log.frames.Count > 1 ? log.frames.Skip(1).Max(f => f.ms) : double.NaN;
        return new RunResult(Quantile(times, 0.5), Quantile(times, 0.99), worst,
                             log.firstFrameUnixMs - launchUnixMs, log.peakMemoryKib / 1024.0, times.Count);
    }

    public static double Quantile(List<double> sorted, double q) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)Math.Round(q * (sorted.Count - 1)))];
}
