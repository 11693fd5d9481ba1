namespace Hexorra.Board;

/// <summary>
/// What the board asks of the game around it: the saved board to lay out when the level loads, whether pieces may
/// be picked up, counting a move, and whether the level maker runs the scene. The board finds the component that
/// offers it in its scene, so the board never names the play code.
/// </summary>
public interface IBoardHost
{
    LevelPrefs levelPrefs { get; }
    bool canPlay { get; }
    /// <summary>A piece has landed on the board: one more move for the stored count.</summary>
    void CountMove();
    bool isMakingLevel { get; }
}
