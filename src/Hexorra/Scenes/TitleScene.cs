using Hexorra.Platform;

namespace Hexorra.Scenes;

/// <summary>Scene 0: the title screen.</summary>
public static class TitleScene
{
    public static void Build()
    {
        var root = new Node("Title");
        root.transform.localScale = new System.Numerics.Vector3(0.01f, 0.01f, 1f);
    }
}
