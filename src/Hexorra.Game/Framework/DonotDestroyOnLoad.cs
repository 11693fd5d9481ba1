using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Marks the persistent set: the first copy stays for the whole run, any later copy removes itself.</summary>
public sealed class DonotDestroyOnLoad : Component
{
    public static DonotDestroyOnLoad? instance { get => Instance<DonotDestroyOnLoad>.Value; set => Instance<DonotDestroyOnLoad>.Value = value; }

    /// <summary>Whether the persistent set of this run exists.</summary>
    public static bool Exists => instance.IsLive();

    protected override void Awake()
    {
        SceneLoader.KeepAcrossLoads(RootNode());
        if (!Exists || instance == this) instance = this;
        else Node.Destroy(gameObject);
    }

    Node RootNode()
    {
        var t = transform;
        while (t.Parent != null) t = t.Parent;
        return t.node;
    }
}
