namespace Hexorra.Platform;

/// <summary>
/// What the game keeps class-wide, kept per engine: the one-of-a-kind component references (the game's
/// <c>instance</c> fields) and small shared records. A new engine starts without any, and a reference to a
/// component goes as soon as the component is destroyed, so nothing class-wide points at a dead object.
/// </summary>
public sealed class EngineLocals
{
    readonly Dictionary<Type, Component> instances = new();
    readonly Dictionary<Type, object> records = new();
    readonly List<Type> released = new();

    public T? Instance<T>() where T : Component =>
        instances.TryGetValue(typeof(T), out var c) && !c.destroyed ? (T)c : null;

    public void SetInstance<T>(T? component) where T : Component
    {
        if (component == null || component.destroyed) instances.Remove(typeof(T));
        else instances[typeof(T)] = component;
    }

    /// <summary>The engine's one record of the kind, made on first use.</summary>
    public T Record<T>() where T : class, new()
    {
        if (records.TryGetValue(typeof(T), out var r)) return (T)r;
        var made = new T();
        records[typeof(T)] = made;
        return made;
    }

    public int InstanceCount => instances.Count;

    internal void Released(Component c)
    {
        if (instances.Count == 0) return;
        released.Clear();
        foreach (var (type, held) in instances)
            if (ReferenceEquals(held, c)) released.Add(type);
        foreach (var type in released) instances.Remove(type);
    }

    internal void Clear()
    {
        instances.Clear();
        records.Clear();
    }
}
