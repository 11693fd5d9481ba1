namespace Hexorra.Platform;

/// <summary>Why a video could not be loaded.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    public string Message { get; init; } = "";
}
