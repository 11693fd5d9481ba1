namespace Hexorra.Platform;

/// <summary>Clips the drawing of the node's children (and their pointer hits) to the node's rectangle.</summary>
public sealed class RectClip : Component
{
}
