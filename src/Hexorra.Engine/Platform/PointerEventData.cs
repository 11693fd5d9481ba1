using System.Numerics;

namespace Hexorra.Platform;

/// <summary>What a pointer handler is told: screen positions in pixels (y down), convertible through the camera.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    /// <summary>The node that was hit at the press.</summary>
    public Node? pressedNode;
    public bool dragging;
    /// <summary>Wheel notches of a scroll event, positive away from the player.</summary>
    public float scroll;

    public Vector3 worldPosition => Camera.main.ScreenToWorldPoint(position);
}
