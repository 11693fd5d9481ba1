namespace Hexorra.Levels;

/// <summary>
/// The move thresholds of a level: three stars for the fewest moves that can finish it, two from the very next
/// count so that no count goes unrated, one a few moves later on bigger boards. The generator rates its levels
/// by it, and so does a level played straight from its texts.
/// </summary>
public static class StarRule
{
    /// <param name="pieces">The fewest pieces that cover the board.</param>
    /// <param name="cells">The number of normal board cells.</param>
    public static (int star3, int star2, int star1) For(int pieces, int cells) => (pieces, pieces + 1, pieces + 2 + cells / 15);
}
