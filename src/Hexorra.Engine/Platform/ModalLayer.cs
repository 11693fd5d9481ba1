namespace Hexorra.Platform;

/// <summary>
/// A layer that holds the screen on its own (a video, a service screen over the game): while one is up, the back
/// key is only its key. The newest layer gets it (<see cref="backPressed"/>); nothing else sees the press.
/// </summary>
public sealed class ModalLayer : Component
{
    static List<ModalLayer> open => Engine.Require().modalLayers;

    /// <summary>The back key went down this frame and this layer is the front one.</summary>
    public bool backPressed { get; private set; }

    internal static ModalLayer? Front
    {
        get
        {
            for (int i = open.Count - 1; i >= 0; i--)
                if (open[i].isActiveAndEnabled) return open[i];
            return null;
        }
    }

    /// <summary>Hands this frame's back key to the front layer, if there is one; true when it took it.</summary>
    internal static bool TakeBack(bool pressed)
    {
        if (open.Count == 0) return false;
        foreach (var layer in open) layer.backPressed = false;
        var front = Front;
        if (front == null) return false;
        front.backPressed = pressed;
        return true;
    }

    protected internal override void OnEnable()
    {
        open.Remove(this);
        open.Add(this);
    }

    protected internal override void OnDisable() => Engine.Current?.modalLayers.Remove(this);
    protected internal override void OnDestroy() => Engine.Current?.modalLayers.Remove(this);
}
