namespace Hexorra.Platform;

/// <summary>Scene loading by index. A load happens at the end of the frame and replaces every object not kept across loads.</summary>
public static class SceneLoader
{
    public static void Load(int index) => Engine.Require().RequestScene(index);
    public static int activeIndex => Engine.Require().activeScene;
    public static int count => Engine.Require().sceneBuilders.Count;
    /// <summary>Keeps a root node (and its subtree) alive across scene loads.</summary>
    public static void KeepAcrossLoads(Node node) => Engine.Require().KeepAcrossLoads(node);
    /// <summary>Raised after a scene has been built, with its index.</summary>
    public static event Action<int>? sceneLoaded
    {
        add => Engine.Require().sceneLoaded += value;
        remove { if (Engine.Current is { } e) e.sceneLoaded -= value; }
    }
}
