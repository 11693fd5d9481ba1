using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>The cover shown while a play, world or level button changes the scene.</summary>
public sealed class Next : Component
{
    public static Next? instance { get => Instance<Next>.Value; set => Instance<Next>.Value = value; }

    public Node? clear;

    protected override void Awake() => instance = this;

    /// <summary>The scene's cover; a bare one (with nothing to show) when the scene has none.</summary>
    public static Next Instance
    {
        get
        {
            if (instance.IsLive()) return instance!;
            instance = SceneQuery.Find<Next>() ?? new Node("Next").AddComponent<Next>();
            return instance;
        }
    }

    public void Clear() => clear?.SetActive(true);
}
