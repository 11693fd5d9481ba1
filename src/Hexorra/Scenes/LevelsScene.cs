using Hexorra.Platform;

namespace Hexorra.Scenes;

/// <summary>Scene 2: the level screen of a world.</summary>
public static class LevelsScene
{
    public static void Build()
    {
        var root = new Node("Levels");
        root.transform.localScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
    }
}
