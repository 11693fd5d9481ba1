namespace Hexorra.Play;

/// <summary>The engine's share of the play state: whether pieces may be picked up, the hint store with its observers, and who hears of analytics events.</summary>
public sealed class PlayRecord
{
    public bool canPlay = true;
    public readonly StoredValue<int> hint = new(ProgressKeys.Hint, 5);
    /// <summary>Told of each analytics event: name, parameter name, value.</summary>
    public Action<string, string, string>? analyticsEvent;
}
