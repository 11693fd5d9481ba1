using System.Numerics;

namespace Hexorra.Levels;

/// <summary>
/// One piece of a <see cref="BoardModel"/>: its cells as the level lists them (the board cells of its solution
/// place, the first being the reference cell), its tray place, whether it is a decoy, and where it lies now.
/// </summary>
public sealed class BoardPiece
{
    internal BoardPiece(PieceEntry entry)
    {
        Id = entry.Index;
        Cells = entry.Cells.ToList();
        TrayPosition = entry.TrayPosition;
        IsDecoy = entry.IsRedundant;
    }

    /// <summary>Index in the level's pieces text.</summary>
    public int Id { get; }
    /// <summary>The board cells of the solution place, in the level's order; element 0 is the reference cell.</summary>
    public IReadOnlyList<Vector2> Cells { get; }
    public Vector2 Reference => Cells[0];
    public Vector2 TrayPosition { get; }
    public bool IsDecoy { get; }

    /// <summary>The board cell under the reference cell while the piece lies on the board; null in the tray or in the hand.</summary>
    public Vector2? Place { get; internal set; }
    /// <summary>The board cells covered while on the board, in cell order (element 0 under the reference cell); empty otherwise.</summary>
    public IReadOnlyList<Vector2> Covered { get; internal set; } = Array.Empty<Vector2>();

    public bool OnBoard => Place != null;
}
