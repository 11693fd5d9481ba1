using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes.Ui;

namespace Hexorra.Scenes;

/// <summary>The cover a play button shows while the scene is about to change: it takes every tap, so nothing is pressed twice.</summary>
public static class TransitionCover
{
    public static Next Build(Transform root)
    {
        var next = new Node("Next", root).AddComponent<Next>();
        var clear = Widgets.Cover(next.transform, "Clear", Color.Clear, blocksPointer: true).gameObject;
        clear.SetActive(false);
        next.clear = clear;
        return next;
    }
}
