namespace Hexorra.Platform;

/// <summary>
/// Reads a whole file that came from outside the game, with a size cap. Only regular files are opened: a pipe
/// would block the start before the window opens and a device such as /dev/zero never ends, so links are
/// followed to their final target and anything that is not a plain file with content is refused unopened.
/// </summary>
public static class BoundedFile
{
    /// <summary>The bytes of the file, or null with the reason it was not read.</summary>
    public static byte[]? TryRead(string path, long maxBytes, out string fault)
    {
        fault = "";
        try
        {
            FileSystemInfo target = new FileInfo(path);
            if (target.LinkTarget != null)
                target = File.ResolveLinkTarget(path, returnFinalTarget: true) ?? target;
            if (!target.Exists || target is not FileInfo file || (file.Attributes & FileAttributes.Directory) != 0)
            {
                fault = "it is not a file";
                return null;
            }
            // Pipes, sockets and devices report no size; an empty file has nothing to read either.
            if (file.Length == 0)
            {
                fault = "it is empty or not a regular file";
                return null;
            }
            if (file.Length > maxBytes)
            {
                fault = $"it is larger than {maxBytes / 1024} KiB";
                return null;
            }
            using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            // The size can change between the look and the read, so the read stops at the cap all the same.
            var buffer = new byte[(int)Math.Min(maxBytes + 1, file.Length + 1)];
            int total = 0, read;
            while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0) total += read;
            if (total > maxBytes)
            {
                fault = $"it is larger than {maxBytes / 1024} KiB";
                return null;
            }
            return buffer.AsSpan(0, total).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            fault = e.Message;
            return null;
        }
    }
}
