/*
 * Creates a single root node, scaled so that 100 local units make one.
 */
using Hexorra.Platform;

namespace Hexorra.Scenes;

/// <summary>Scene 3: the game scene.</summary>
public static class GameScene
{
    public static void Build()
    {
        var root = new Node("Game");
        root.transform.localScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
    }
}
