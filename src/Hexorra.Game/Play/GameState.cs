namespace Hexorra.Play;

/// <summary>
/// What the player chose to play and whether pieces may be picked up; lives as long as the process.
/// The choice is kept in the store too ("WorldNo", "StageNo"), which is what survives a restart.
/// </summary>
public static class GameState
{
    public static int chosenWorld = 1;
    public static int chosenLevel = 1;
    public static bool canPlay = true;
    public static readonly StoredValue<int> hint = new(ProgressKeys.Hint, 5);
}
