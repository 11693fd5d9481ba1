namespace Hexorra.Platform.Desktop;

/// <summary>
/// Keeps Raylib's own screen captures out of the player's folders. The native library saves "screenshotNNN.png"
/// whenever F12 is pressed, over any file of that name, into the working directory as it was when the window
/// opened, and has no switch to turn that off. So the window opens while the working directory is a private scratch
/// folder, the directory goes back at once (paths the player gave stay theirs), and whatever lands in the scratch
/// folder is deleted: on each F12 and, with the folder, when the game closes.
/// </summary>
public sealed class CaptureScratch : IDisposable
{
    const string Prefix = "hexorra-";

    readonly string? folder;
    string? home;

    /// <summary>Why the captures could not be kept out of the working directory, for the log; null when they are.</summary>
    public string? note { get; }

    CaptureScratch(string? folder, string? home, string? note)
    {
        this.folder = folder;
        this.home = home;
        this.note = note;
    }

    /// <summary>Makes the scratch folder the working directory; call right before the window opens, then <see cref="Leave"/>.</summary>
    public static CaptureScratch Enter()
    {
        string home;
        try { home = Directory.GetCurrentDirectory(); }
        catch (Exception e) when (IsFileError(e))
        {
            // Raylib cannot name a folder it cannot see either, so there is nothing of the player's to protect.
            return new(null, null, $"The working directory cannot be read ({e.Message})");
        }
        string? folder = null;
        try
        {
            folder = Directory.CreateTempSubdirectory(Prefix).FullName;
            Directory.SetCurrentDirectory(folder);
            return new(folder, home, null);
        }
        catch (Exception e) when (IsFileError(e))
        {
            if (folder != null) TryDelete(folder);
            return new(null, null, $"No scratch folder for the window ({e.Message}); F12 may leave Raylib's own screenshot in {home}");
        }
    }

    /// <summary>Goes back to the player's working directory; the window has taken its note of the scratch folder by now.</summary>
    public void Leave()
    {
        if (home == null) return;
        try { Directory.SetCurrentDirectory(home); }
        catch (Exception e) when (IsFileError(e)) { } // gone meanwhile: relative paths into it could not work either
        home = null;
    }

    /// <summary>Deletes the captures Raylib has saved so far. Everything in the folder is ours to delete.</summary>
    public void Sweep()
    {
        if (folder == null) return;
        try
        {
            foreach (var file in Directory.EnumerateFiles(folder))
            {
                try { File.Delete(file); }
                catch (Exception e) when (IsFileError(e)) { } // the next sweep, or closing, tries again
            }
        }
        catch (Exception e) when (IsFileError(e)) { }
    }

    public void Dispose()
    {
        Leave();
        if (folder != null) TryDelete(folder);
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (IsFileError(e)) { }
    }

    static bool IsFileError(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;
}
