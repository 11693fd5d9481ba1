/*
 * Creates the scene's root node alone, at a hundredth scale in x and y.
 */
using Hexorra.Platform;

namespace Hexorra.Scenes;

/// <summary>Scene 5: the level maker.</summary>
public static class MakerScene
{
    public static void Build()
    {
        var root = new Node("Maker");
        root.transform.localScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
    }
}
