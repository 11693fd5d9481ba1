using System.Numerics;

namespace Hexorra.Levels.Generation;

/// <summary>A generated board: its normal cells and its stones, both in board order.</summary>
public sealed record BoardShape(IReadOnlyList<Vector2> Normal, IReadOnlyList<Vector2> Stones, BoardFamily Family)
{
    /// <summary>The board as the entries of a positions text, all cells in board order.</summary>
    public List<BoardEntry> Entries() =>
        Normal.Select(c => new BoardEntry(c, false)).Concat(Stones.Select(c => new BoardEntry(c, true)))
            .OrderBy(e => e.Position.X).ThenBy(e => e.Position.Y).ToList();
}
