using System.Globalization;

namespace Hexorra.Platform;

/// <summary>
/// Writes log lines to standard error and to hexorra.log in the data folder. When the file passes
/// <see cref="MaxBytes"/> it becomes hexorra.log.1 and a new one starts, so the log never grows without bound.
/// A line is cut at <see cref="MaxLineLength"/> (a damaged file can hold megabytes in one value), and the player's
/// home folder is written "~", so a log sent along with a report does not carry their account name.
/// </summary>
public sealed class LogSink
{
    public const long MaxBytes = 1024 * 1024;
    public const int MaxLineLength = 2000;
    readonly string? path;
    readonly bool toStderr;
    readonly string? home;
    readonly object gate = new();
    public readonly List<string> recent = new();
    public event Action<string>? lineWritten;

    /// <param name="homeDir">The folder shown as "~"; the user's home when not given.</param>
    public LogSink(string? dataDir, bool toStderr = true, string? homeDir = null)
    {
        this.toStderr = toStderr;
        if (dataDir != null)
        {
            path = System.IO.Path.Combine(dataDir, "hexorra.log");
            ClearOddLog(path);
        }
        home = (homeDir ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)).TrimEnd('/', '\\');
        if (home.Length < 2) home = null; // a home of "/" would turn every path into "~"
    }

    /// <summary>
    /// A pipe named hexorra.log would block the first line and a link to a device would swallow every one:
    /// anything there without content (which an empty log has nothing worth keeping either) gives way to a new file.
    /// </summary>
    static void ClearOddLog(string path)
    {
        try
        {
            var entry = new FileInfo(path);
            bool isLink = entry.LinkTarget != null;
            if (!entry.Exists && !isLink) return;
            var target = isLink ? File.ResolveLinkTarget(path, returnFinalTarget: true) : entry;
            if (target is not FileInfo { Exists: true } file || file.Length == 0) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A diagnostic line: kept in the file, on standard error and in <see cref="recent"/>, but not announced to <see cref="lineWritten"/>.</summary>
    public void Debug(string message) => Write("DEBUG", message, announce: false);
    public void Info(string message) => Write("INFO", message);
    public void Warning(string message) => Write("WARN", message);
    public void Error(string message) => Write("ERROR", message);

    /// <summary>At most <paramref name="max"/> characters of a text, marked where it was cut.</summary>
    public static string Cut(string text, int max)
    {
        if (text.Length <= max) return text;
        // Never split a surrogate pair: half of one is not text.
        int keep = max > 0 && char.IsHighSurrogate(text[max - 1]) ? max - 1 : max;
        return text[..keep] + "… (" + (text.Length - keep).ToString(CultureInfo.InvariantCulture) + " more characters)";
    }

    /// <summary>A path or message with the home folder written "~".</summary>
    public string Tidy(string message)
    {
        if (home == null || message.IndexOf(home, StringComparison.Ordinal) < 0) return message;
        var sb = new System.Text.StringBuilder(message.Length);
        int at = 0;
        while (true)
        {
            int found = message.IndexOf(home, at, StringComparison.Ordinal);
            if (found < 0) break;
            int end = found + home.Length;
            // Only the folder itself, not "/home/ann2" for a home of "/home/ann".
            bool whole = end == message.Length || message[end] is '/' or '\\' or ' ' or '"' or '\'' or ')' or ':' or ',' or '\n';
            sb.Append(message, at, found - at).Append(whole ? "~" : home);
            at = end;
        }
        sb.Append(message, at, message.Length - at);
        return sb.ToString();
    }

    void Write(string level, string message, bool announce = true)
    {
        var line = $"{DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {level} {Tidy(Cut(message, MaxLineLength))}";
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
