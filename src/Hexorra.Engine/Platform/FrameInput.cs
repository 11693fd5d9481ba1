using System.Numerics;

namespace Hexorra.Platform;

/// <summary>What a host hands the engine each frame.</summary>
public struct FrameInput
{
    public float realDelta;
    public Vector2 screenSize;
    public Vector2 pointer;
    public bool pointerDown;
    public bool backPressed;
    /// <summary>Some key went down this frame (the back key among them).</summary>
    public bool anyKeyPressed;
}
