namespace Hexorra.Board;

/// <summary>
/// What the board asks of the game scene's controller: the saved board to lay out when the level loads.
/// The board finds the component that offers it in its scene.
/// </summary>
public interface IBoardHost
{
    LevelPrefs levelPrefs { get; }
}
