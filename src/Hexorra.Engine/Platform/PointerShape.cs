namespace Hexorra.Platform;

/// <summary>What the mouse pointer looks like: a hand over anything that can be pressed, else the arrow.</summary>
public enum PointerShape
{
    Arrow,
    Hand,
}
