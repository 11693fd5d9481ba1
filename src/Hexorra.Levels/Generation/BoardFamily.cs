namespace Hexorra.Levels.Generation;

/// <summary>The kinds of board outline the shaper draws.</summary>
public enum BoardFamily
{
    /// <summary>A round or oval blob with a mirror or a half-turn.</summary>
    Blob,
    /// <summary>A band of cells around one or two stones.</summary>
    Ring,
    /// <summary>A hub with two-cell-wide arms.</summary>
    Arms,
    /// <summary>A hexagon or a block with notches cut in its edges.</summary>
    Notched,
    /// <summary>A letter or an animal drawn in cells.</summary>
    Figure,
}
