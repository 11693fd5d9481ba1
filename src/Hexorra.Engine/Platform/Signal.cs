namespace Hexorra.Platform;

/// <summary>A list of listeners, as buttons and toggles raise them.</summary>
public sealed class Signal
{
    readonly List<Action> listeners = new();
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;
    public void Invoke() { foreach (var a in listeners.ToArray()) a(); }
}
