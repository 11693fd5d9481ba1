namespace Hexorra.Platform;

/// <summary>
/// A recipe that builds a fresh copy of an object tree, the way a scene hands templates to the game.
/// Components of the new tree wake up only once the whole tree is built and placed under its parent,
/// so fields the recipe sets are there by the time Awake runs.
/// </summary>
public sealed class Template
{
    readonly Func<Transform?, Node> build;
    public string name { get; }

    public Template(string name, Func<Transform?, Node> build)
    {
        this.name = name;
        this.build = build;
    }

    public Node Instantiate(Transform? parent = null)
    {
        var engine = Engine.Require();
        engine.BeginBatch();
        try
        {
            var node = build(parent);
            if (parent != null && node.transform.Parent != parent) node.transform.SetParent(parent, false);
            return node;
        }
        finally { engine.EndBatch(); }
    }

    /// <summary>Builds a copy and returns its component of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"template {name} has no {typeof(T).Name}");
}
