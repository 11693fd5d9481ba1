namespace Hexorra.Board;

/// <summary>What a maker piece asks of the maker board it lies on: where it would snap in the tray grid.</summary>
public interface IMakerBoard
{
    /// <summary>Fills the piece's matches with the tray-grid cells it would land on; true when it fits.</summary>
    bool CheckMatch(Piece2 piece);
}
