namespace Hexorra.Play;

/// <summary>The engine's share of the play state: whether pieces may be picked up, and the hint store with its observers.</summary>
public sealed class PlayRecord
{
    public bool canPlay = true;
    public readonly StoredValue<int> hint = new(ProgressKeys.Hint, 5);
}
