namespace Hexorra.Board;

/// <summary>Numbers shared by the board and the play code.</summary>
public static class Const
{
    /// <summary>The scale of a piece and of its outline cells in the tray.</summary>
    public const float SCALED_TILE = 0.53f;

    /// <summary>The number of levels in a world.</summary>
    public const int MAX_LEVEL = LevelBounds.LevelsPerWorld;
}
