namespace Hexorra.Platform;

/// <summary>The running engine's one record of a kind: class-wide state that a new engine starts afresh.</summary>
public static class EngineLocal<T> where T : class, new()
{
    public static T Value => Engine.Require().locals.Record<T>();

    /// <summary>The record, or null when no engine runs (so a setter can be harmless after the end).</summary>
    public static T? ValueOrNull => Engine.Current?.locals.Record<T>();
}
