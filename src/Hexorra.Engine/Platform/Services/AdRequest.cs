namespace Hexorra.Platform;

/// <summary>A request for a video; the game asks with no options.</summary>
public sealed class AdRequest
{
}
