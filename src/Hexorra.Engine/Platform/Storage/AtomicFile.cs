using System.Globalization;

namespace Hexorra.Platform;

/// <summary>
/// Files of the player's that must survive a crash at any instant: written to a temporary file, flushed to disk and
/// renamed over the old one, so the old or the new content is there, never a torn mix. A file that cannot be read
/// is moved aside under a dated name, so nothing is thrown away.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>; false (with a log line) when the disk refuses.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, LogSink? log)
    {
        var tmp = path + ".tmp";
        try
        {
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Error($"Could not write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Moves a damaged file to <c>name.corrupt-time</c> and says so in the log.</summary>
    public static void MoveAside(string path, string fault, LogSink? log)
    {
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        try { File.Move(path, aside, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(could not move it: " + e.Message + ")"; }
        log?.Warning($"{path} could not be read ({fault}); moved aside to {aside}, starting fresh");
    }
}
