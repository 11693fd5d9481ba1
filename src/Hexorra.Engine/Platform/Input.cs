using System.Numerics;

namespace Hexorra.Platform;

/// <summary>The pointer as the game reads it outside pointer handlers. Keys come as events (<see cref="IKeyHandler"/>).</summary>
public static class Input
{
    public static Vector2 pointerPosition => Engine.Require().input.pointer;
    public static bool pointerDown => Engine.Require().input.pointerDown;
    /// <summary>The keys of a text field this frame.</summary>
    public static FrameInput keys => Engine.Require().input;
}
