using Hexorra.Platform;

namespace Hexorra.Board;

/// <summary>
/// A pool of marker objects: taking one wakes the most recently returned marker, or builds a new one from the
/// template when none is waiting; returning one hides it for reuse.
/// </summary>
public sealed class Pooler : Component
{
    public static Pooler? instance { get => Instance<Pooler>.Value; set => Instance<Pooler>.Value = value; }

    public Template template = null!;
    readonly Stack<Node> waiting = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public Node Take(Transform parent)
    {
        while (waiting.Count > 0)
        {
            var node = waiting.Pop();
            if (node.IsDestroyed) continue;
            node.transform.SetParent(parent, false);
            node.SetActive(true);
            return node;
        }
        return template.Instantiate(parent);
    }

    public void Return(Node node)
    {
        if (node.IsDestroyed || waiting.Contains(node)) return;
        node.SetActive(false);
        waiting.Push(node);
    }
}
