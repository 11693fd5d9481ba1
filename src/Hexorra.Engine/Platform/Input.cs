using System.Numerics;

namespace Hexorra.Platform;

/// <summary>The pointer as the game reads it outside pointer handlers. Keys come as events (<see cref="IKeyHandler"/>).</summary>
public static class Input
{
    public static Vector2 pointerPosition => Engine.Require().input.pointer;
    public static bool pointerDown => Engine.Require().input.pointerDown;
    /// <summary>The keys of a text field this frame.</summary>
    public static FrameInput keys => Engine.Require().input;

    /// <summary>After this long without input, endless decorations come to rest so the window can sleep.</summary>
    public const float SettleAfter = 20f;
    /// <summary>Real seconds since the pointer last moved or a key went down.</summary>
    public static float idleTime => Engine.Require().IdleTime;
    /// <summary>Nobody has touched the game for <see cref="SettleAfter"/> seconds: endless decorations hold still.</summary>
    public static bool settled => idleTime >= SettleAfter;
}
