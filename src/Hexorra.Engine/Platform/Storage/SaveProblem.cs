namespace Hexorra.Platform;

/// <summary>Why progress is not reaching the disk, if it is not.</summary>
public enum SaveProblem
{
    None,
    /// <summary>Another game has this data folder; this one reads it but never writes it.</summary>
    FolderInUse,
    /// <summary>The folder refuses writes (read-only, full, gone).</summary>
    CannotWrite,
}
