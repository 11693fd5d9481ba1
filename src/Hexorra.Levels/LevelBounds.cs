namespace Hexorra.Levels;

/// <summary>
/// The sizes every level keeps to, in one place for the game's screens, the generator and the tests: how many
/// worlds and levels there are, the board area, the tray grid and how many piece colours the board has.
/// </summary>
public static class LevelBounds
{
    public const int Worlds = 4;
    public const int LevelsPerWorld = 60;

    /// <summary>The board area: columns 0..9 and rows 0..8, which the game screen leaves room for.</summary>
    public const int BoardColumns = 10, BoardRows = 9;

    /// <summary>The tray grid under the board, in tray cells.</summary>
    public const int TrayColumns = 17, TrayRows = 7;

    /// <summary>How many piece colours the board has; a level never has more pieces, so no two share a colour.</summary>
    public const int PieceColours = 12;
}
