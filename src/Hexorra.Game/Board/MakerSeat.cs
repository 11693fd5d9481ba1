namespace Hexorra.Board;

/// <summary>The engine's level maker board, while the maker runs the scene; its cells ask it whether they are in the maker.</summary>
public sealed class MakerSeat
{
    public IMakerBoard? board;
}
