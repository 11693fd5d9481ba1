using System.Globalization;

namespace Hexorra.Play;

/// <summary>
/// Every preference key the game logic reads or writes, built in one place so that a world or level
/// number is always written the same way (plain decimal, invariant culture, "_" between two numbers).
/// </summary>
public static class ProgressKeys
{
    public const string Hint = "hint";
    public const string WorldNo = "WorldNo";
    public const string StageNo = "StageNo";
    public const string RateCount = "RateCount";
    public const string RateDone = "RateDone";
    /// <summary>How many different levels have been finished at least once.</summary>
    public const string TotalStageClearCount = "TotalStageClearCount";
    /// <summary>The cool-down time of the reward button when it last went away.</summary>
    public const string ADDelay = "ADDelay";

    static string N(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>1 once the level has been finished.</summary>
    public static string StageClear(int world, int level) => "StageClear_" + N(world) + "_" + N(level);

    /// <summary>The saved board document of a level.</summary>
    public static string LevelData(int world, int level) => "level_data_" + N(world) + "_" + N(level);

    /// <summary>Pieces ever set down in a level, over all plays.</summary>
    public static string NumMoves(int world, int level) => "num_move_" + N(world) + "_" + N(level);

    /// <summary>1 once the level gift of that level has been given.</summary>
    public static string ReceivedGift(int world, int level) => "received_gift_" + N(world) + "_" + N(level);

    /// <summary>Highest playable level of a world; 61 once all its levels are finished.</summary>
    public static string UnlockedLevel(int world) => "unlocked_level_world_" + N(world);

    /// <summary>Best star rating of a level, 0 to 3.</summary>
    public static string Stars(int world, int level) => "World" + N(world) + "_" + N(level);

    /// <summary>1 when world n is open.</summary>
    public static string WorldOpen(int world) => "WorldOpen_" + N(world);

    /// <summary>1 when the grade-up celebration for world n has been shown.</summary>
    public static string IsGradeUp(int world) => "isGradeUp_" + N(world);

    /// <summary>The day number on which a daily action last fired.</summary>
    public static string DayAction(string name) => "day_action_" + name;
}
