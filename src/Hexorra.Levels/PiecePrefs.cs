namespace Hexorra.Levels;

/// <summary>One piece lying on the board in a saved board: its id and the board cell under its reference cell ("5,2").</summary>
public sealed class PiecePrefs
{
    public int id { get; set; }
    public string boardPosition { get; set; } = "";
}
