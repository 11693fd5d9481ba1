namespace Hexorra.Platform;

/// <summary>
/// Questions about what is in the running game right now. Class-wide references outlive their objects (a closed
/// scene, an earlier engine in the tests), so a shared component is only trusted while it is still in the tree.
/// </summary>
public static class SceneQuery
{
    /// <summary>The component exists, is not destroyed and hangs in the tree of the running engine.</summary>
    public static bool IsLive(this Component? component)
    {
        if (component == null || component.IsDestroyed || component.gameObject.IsDestroyed) return false;
        var engine = Engine.Current;
        if (engine == null) return false;
        var t = component.transform;
        while (t.Parent != null) t = t.Parent;
        return engine.Roots.Contains(t);
    }

    /// <summary>The first component of the kind anywhere in the running game, hidden objects included.</summary>
    public static T? Find<T>() where T : class
    {
        var engine = Engine.Current;
        if (engine == null) return null;
        foreach (var root in engine.Roots.ToArray())
        {
            var found = root.node.GetComponentInChildren<T>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }
}
