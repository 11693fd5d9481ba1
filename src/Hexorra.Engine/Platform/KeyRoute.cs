namespace Hexorra.Platform;

/// <summary>Delivers the frame's keys front-most first: the reverse of the draw order, so what covers the screen answers first.</summary>
public sealed class KeyRoute
{
    readonly Engine engine;
    readonly List<IKeyHandler> handlers = new();

    internal KeyRoute(Engine engine) { this.engine = engine; }

    internal void Deliver(IReadOnlyList<KeyPress>? keys)
    {
        if (keys == null) return;
        foreach (var press in keys) Deliver(press);
    }

    /// <summary>Offers one key to the handlers from the front to the back; true when one of them took it.</summary>
    public bool Deliver(KeyPress press)
    {
        // Who stands in front is decided once for the key: a handler that opens or closes something while it
        // answers does not hand the same press on to what it just opened.
        handlers.Clear();
        var roots = engine.roots;
        for (int i = roots.Count - 1; i >= 0; i--) Collect(roots[i], handlers);
        var order = handlers.ToArray();
        foreach (var h in order)
        {
            var c = (Component)h;
            if (c.destroyed || !c.isActiveAndEnabled) continue;
            bool handled = false;
            engine.Guard(c, "OnKey", () => handled = h.OnKey(press));
            if (handled) return true;
        }
        return false;
    }

    static void Collect(Transform t, List<IKeyHandler> into)
    {
        var n = t.node;
        if (!n.activeSelf || n.destroyed) return;
        // Children draw over their parent, later siblings over earlier ones.
        for (int i = t.children.Count - 1; i >= 0; i--) Collect(t.children[i], into);
        for (int i = n.components.Count - 1; i >= 0; i--)
            if (n.components[i] is IKeyHandler h && n.components[i] is { started: true, enabledSelf: true, destroyed: false })
                into.Add(h);
    }
}
