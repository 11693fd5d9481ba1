using System.Numerics;

namespace Hexorra.Platform;

/// <summary>What a host hands the engine each frame.</summary>
public struct FrameInput
{
    public float realDelta;
    public Vector2 screenSize;
    public Vector2 pointer;
    public bool pointerDown;
    /// <summary>The secondary (right) button went down this frame.</summary>
    public bool secondaryPressed;
    /// <summary>Wheel notches turned this frame: positive away from the player (up), negative towards.</summary>
    public float wheel;
    /// <summary>Whether the host has a pointer that hovers (a mouse); a touch screen or a test without one leaves it off.</summary>
    public bool pointerHovers;
    /// <summary>Keys that went down this frame, in the order they were pressed; null when none did.</summary>
    public IReadOnlyList<KeyPress>? keys;
    /// <summary>Characters typed (or pasted) this frame, for the text field that has the keyboard.</summary>
    public string? typed;
}
