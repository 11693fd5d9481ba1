namespace Hexorra.Framework;

/// <summary>How a paged view scales its page items: the current page's item grows a little.</summary>
public sealed record ScaleItem
{
    public bool enabled { get; init; }
    public float scaleNormal { get; init; } = 1.0f;
    public float scaleTo { get; init; } = 1.2f;
    public float time { get; init; } = 0.3f;
}
