namespace Hexorra.Platform;

/// <summary>
/// An object of the scene tree: a name, an active flag, a transform, components and children in sibling order.
/// Later siblings draw above earlier ones and are hit first by the pointer.
/// </summary>
public sealed class Node
{
    public string name;
    public readonly Transform transform;
    internal readonly List<Component> components = new();
    internal bool activeSelf = true;
    internal bool destroyed;
    internal bool persistent;
    /// <summary>
    /// Slow decoration (a drifting sky, a breathing button): what changes in this subtree is shown at a lower
    /// frame rate, and on its own it never keeps the window busy.
    /// </summary>
    public bool ambient;
    /// <summary>
    /// A still backdrop of many layers (a sky of bands and glows): the host may draw this subtree once into a
    /// picture of the window and show that picture until something in it changes.
    /// </summary>
    public bool flatten;
    /// <summary>
    /// A see-through cover over the whole window (a dialog's dimming): beneath it, ambient decoration holds still,
    /// and the host may keep what lies beneath as one picture while it does not change.
    /// </summary>
    public bool veil;

    public Node(string name = "Node", Transform? parent = null)
    {
        this.name = name;
        transform = new Transform(this);
        if (parent != null) transform.SetParent(parent, false);
        else Engine.Current?.AddRoot(this);
    }

    public bool ActiveSelf => activeSelf;
    public bool IsDestroyed => destroyed;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = transform; t != null; t = t.parent)
                if (!t.node.activeSelf || t.node.destroyed) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool before = ActiveInHierarchy;
        activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before != after) Engine.Current?.HierarchyActivationChanged(this, after);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        components.Add(c);
        Engine.Current?.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) yield return t;
    }

    /// <summary>Searches this node and its descendants depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.node.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(Node n, List<T> list, bool inactive)
        {
            if (!inactive && !n.activeSelf) return;
            list.AddRange(n.GetComponents<T>());
            foreach (var child in n.transform.children.ToArray()) Collect(child.node, list, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.node.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a "/"-separated path of names, like "Panel/Title".</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current?.transform.children.FirstOrDefault(c => c.node.name == part)?.node;
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>Removes the node and its subtree now: components get their disable and destroy steps.</summary>
    public static void Destroy(Node? node)
    {
        if (node == null || node.destroyed) return;
        Engine.Current?.DestroyNode(node);
    }

    public override string ToString() => name;
}
