namespace Hexorra.Platform;

/// <summary>
/// One game per data folder: an exclusive OS lock on "hexorra.lock", held for the whole run. The operating
/// system drops it when the game ends in any way, so a game that was killed never keeps the next one out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hexorra.lock";

    FileStream? stream;

    /// <summary>True when another running game holds the folder.</summary>
    public bool HeldElsewhere { get; }

    public DataFolderLock(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there but someone else has it locked.
            HeldElsewhere = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that refuses even this file: the first flush finds out and the player is told then.
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
