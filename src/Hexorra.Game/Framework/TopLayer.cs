using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Lifts the tree of a persistent element above what a new scene adds after the persistent set.</summary>
public static class TopLayer
{
    public static void Raise(Transform element)
    {
        var root = element;
        while (root.Parent != null) root = root.Parent;
        var roots = Engine.Require().Roots;
        if (roots.Count > 0 && roots[^1] != root) root.SetAsLastSibling();
    }
}
