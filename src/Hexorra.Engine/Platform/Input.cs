using System.Numerics;

namespace Hexorra.Platform;

/// <summary>The frame's input as the game reads it outside pointer handlers.</summary>
public static class Input
{
    /// <summary>The device back key went down this frame (Escape or Backspace on the desktop).</summary>
    public static bool backKeyDown => Engine.Require().input.backPressed;
    /// <summary>Some key went down this frame, the back key among them.</summary>
    public static bool anyKeyDown => Engine.Require().input.anyKeyPressed || Engine.Require().input.backPressed;
    public static Vector2 pointerPosition => Engine.Require().input.pointer;
    public static bool pointerDown => Engine.Require().input.pointerDown;
}
