using System.Globalization;
using System.Text.Json;

namespace Hexorra.Platform;

/// <summary>
/// Analytics kept on this computer: each event is one JSON line (UTC time, name, parameter, value) appended to
/// analytics.jsonl in the data folder. Past <see cref="MaxBytes"/> the file becomes analytics.jsonl.1 and a new one
/// starts, so it never grows without bound. Only what the game passes is written: no name, no machine.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const long MaxBytes = 256 * 1024;

    readonly string? path;
    readonly bool enabled;
    readonly LogSink log;
    readonly object gate = new();
    public Func<DateTime> utcNow = () => DateTime.UtcNow;
    bool warned;

    public JsonLinesAnalytics(string? dataDir, bool enabled, LogSink log)
    {
        this.enabled = enabled;
        this.log = log;
        if (dataDir != null) path = Path.Combine(dataDir, FileName);
    }

    static readonly JsonWriterOptions Plain = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>One event as a line of JSON, its fields always in the same order.</summary>
    public static string Line(DateTime time, string name, string parameterName, string parameterValue)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Plain))
        {
            w.WriteStartObject();
            w.WriteString("time", time.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("name", name);
            w.WriteString("parameter", parameterName);
            w.WriteString("value", parameterValue);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        if (!enabled || path == null) return;
        var line = Line(utcNow(), name, parameterName, parameterValue);
        lock (gate)
        {
            try
            {
                var info = new FileInfo(path);
                if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", true);
                File.AppendAllText(path, line + "\n");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line says analytics cannot be written; the game goes on without them.
                if (!warned) log.Warning($"Could not write {path}: {e.Message}");
                warned = true;
            }
        }
    }
}
