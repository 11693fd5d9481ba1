using System.Runtime.InteropServices;

namespace Hexorra.Platform;

/// <summary>
/// Makes a rename durable: on Linux and macOS the folder entry is only on disk once the folder itself is synced,
/// so a power cut right after a flush could otherwise bring back the old file.
/// </summary>
public static class DiskSync
{
    public static void Folder(string folder)
    {
        if (OperatingSystem.IsWindows()) return; // a rename there is written through by the file system
        try
        {
            int fd = open(folder, 0); // read-only is enough to sync
            if (fd < 0) return;
            fsync(fd);
            close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc")] static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc")] static extern int fsync(int fd);
    [DllImport("libc")] static extern int close(int fd);
}
