using System.Globalization;
using System.Text.Json;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Where the window was and how big, kept in "window.json" in the data folder: the normal (not maximised) size and
/// place, and whether it was maximised or fullscreen. Written like the preferences: a temporary file flushed to disk
/// and renamed over the old one, so a crash leaves the old state or the new one. A file that cannot be read is
/// reported in one line and ignored; the window then opens at its default size.
/// </summary>
public sealed record WindowState(int x, int y, int width, int height, bool maximized = false, bool fullscreen = false)
{
    public const string FileName = "window.json";
    /// <summary>A window smaller than this is not worth restoring (the window's own minimum).</summary>
    public const int MinWidth = 180, MinHeight = 320;
    /// <summary>How much of the window's title strip must lie on a monitor for the place to count.</summary>
    const int Grip = 80;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = false, WriteIndented = true };

    /// <summary>The stored state, or null when there is none or it cannot be read (said once in <paramref name="log"/>).</summary>
    public static WindowState? Load(string dataDir, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            var state = JsonSerializer.Deserialize<WindowState>(File.ReadAllText(path), Json);
            if (state == null) { log($"Window state {path} is empty; the window opens at its default size"); return null; }
            if (state.width < MinWidth || state.height < MinHeight || state.width > 16384 || state.height > 16384)
            {
                log($"Window state {path} has an unusable size {state.width}x{state.height}; the window opens at its default size");
                return null;
            }
            return state;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"Window state {path} cannot be read ({e.Message}); the window opens at its default size");
            return null;
        }
    }

    /// <summary>Writes the state; a failure is a log line, never a crash on the way out.</summary>
    public void Save(string dataDir, Action<string> log)
    {
        var path = Path.Combine(dataDir, FileName);
        var tmp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(fs, this, Json);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"Window state could not be written to {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The state as far as it fits the monitors connected now: the size shrunk to the monitor it sits on, the place
    /// kept only when the window's top strip lies on that monitor (else centred on it). Null when no monitor is known.
    /// </summary>
    public WindowState? FitTo(IReadOnlyList<MonitorArea> monitors)
    {
        if (monitors.Count == 0) return null;
        var home = monitors.FirstOrDefault(m => m.HoldsGrip(x, y, width, Grip));
        if (home is null)
        {
            // The place is off every monitor now (one was unplugged): the size still counts, centred on the first.
            var first = monitors[0];
            int w = Math.Min(width, first.width), h = Math.Min(height, first.height);
            return this with { x = first.x + (first.width - w) / 2, y = first.y + (first.height - h) / 2, width = w, height = h };
        }
        return this with { width = Math.Min(width, home.width), height = Math.Min(height, home.height) };
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{width}x{height} at {x},{y}{(maximized ? ", maximised" : "")}{(fullscreen ? ", fullscreen" : "")}");
}
