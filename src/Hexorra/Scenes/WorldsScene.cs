/*
 * Creates the root node "Worlds" and shrinks it to a hundredth in width and height, leaving depth
 * unscaled.
 */
using Hexorra.Platform;

namespace Hexorra.Scenes;

/// <summary>Scene 1: the world screen.</summary>
public static class WorldsScene
{
    public static void Build()
    {
        var root = new Node("Worlds");
        root.transform.localScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
    }
}
