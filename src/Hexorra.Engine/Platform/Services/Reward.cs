namespace Hexorra.Platform;

/// <summary>What a video watched to its end earns.</summary>
public sealed class Reward : EventArgs
{
    public string Type { get; init; } = "";
    public double Amount { get; init; }
}
