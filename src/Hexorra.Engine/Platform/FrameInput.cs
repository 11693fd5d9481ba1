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
}
