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
    /// <summary>Characters typed (or pasted) this frame, for a text field.</summary>
    public string? typed;
    /// <summary>Backspace went down this frame.</summary>
    public bool erasePressed;
    /// <summary>Enter went down this frame.</summary>
    public bool submitPressed;
    /// <summary>Escape went down this frame.</summary>
    public bool cancelPressed;
    /// <summary>The caret keys this frame: -1 left, +1 right, 0 none.</summary>
    public int caretMove;
}
