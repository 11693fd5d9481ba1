using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>The engine's share of the play state: whether pieces may be picked up, the hint store with its observers, the level maker that runs the scene and the level being tried out.</summary>
public sealed class PlayRecord
{
    public bool canPlay = true;
    public readonly StoredValue<int> hint = new(ProgressKeys.Hint, 5);
    /// <summary>The level maker's controller while it runs the scene.</summary>
    public Component? levelMaker;
    /// <summary>The level being tried out, if any.</summary>
    public TryOut? tryOut;
}
