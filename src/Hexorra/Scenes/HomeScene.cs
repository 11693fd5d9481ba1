using Hexorra.Platform;

namespace Hexorra.Scenes;

/// <summary>Scene 4: the home screen.</summary>
public static class HomeScene
{
    public static void Build()
    {
        var root = new Node("Home");
        root.transform.localScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
    }
}
