using System.Globalization;

namespace Hexorra.Platform;

/// <summary>
/// Writes log lines to standard error and to hexorra.log in the data folder. When the file passes
/// <see cref="MaxBytes"/> it becomes hexorra.log.1 and a new one starts, so the log never grows without bound.
/// </summary>
public sealed class LogSink
{
    public const long MaxBytes = 1024 * 1024;
    readonly string? path;
    readonly bool toStderr;
    readonly object gate = new();
    public readonly List<string> recent = new();
    public event Action<string>? lineWritten;

    public LogSink(string? dataDir, bool toStderr = true)
    {
        this.toStderr = toStderr;
        if (dataDir != null) path = System.IO.Path.Combine(dataDir, "hexorra.log");
    }

    /// <summary>A diagnostic line: kept in the file, on standard error and in <see cref="recent"/>, but not announced to <see cref="lineWritten"/>.</summary>
    public void Debug(string message) => Write("DEBUG", message, announce: false);
    public void Info(string message) => Write("INFO", message);
    public void Warning(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    void Write(string level, string message, bool announce = true)
    {
        var line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level} {message}";
        lock (gate)
        {
            recent.Add(line);
            if (recent.Count > 2000) recent.RemoveRange(0, 1000);
            if (toStderr) Console.Error.WriteLine(line);
            if (path != null)
            {
                try
                {
                    var info = new FileInfo(path);
                    if (info.Exists && info.Length > MaxBytes) File.Move(path, path + ".1", true);
                    File.AppendAllText(path, line + "\n");
                }
                catch (IOException) { }
                catch (UnauthorizedAccessException) { }
            }
        }
        if (announce) lineWritten?.Invoke(line);
    }
}
