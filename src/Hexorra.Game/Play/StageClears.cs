using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// Keeps "TotalStageClearCount", the number of different levels finished at least once, which the grade
/// achievements read: each finished level is marked once, and at start the marks are brought up to date with
/// progress saved before levels were marked (a level below a world's unlocked level, or with stars, was finished).
/// </summary>
public static class StageClears
{
    public const int Worlds = StarData.PlayableWorlds;

    /// <summary>Marks the levels that progress shows as finished and stores the count; run once at start.</summary>
    public static int CountAtStart()
    {
        for (int w = 1; w <= Worlds; w++)
        {
            int unlocked = LevelController.GetUnlockLevel(w);
            for (int l = 1; l <= Const.MAX_LEVEL; l++)
                if (l < unlocked || StarData.LevelStars(w, l) > 0) Prefs.SetInt(ProgressKeys.StageClear(w, l), 1);
        }
        return Store(Count());
    }

    /// <summary>A level is finished: the count grows only the first time.</summary>
    public static void Finished(int world, int level)
    {
        if (Prefs.GetInt(ProgressKeys.StageClear(world, level), 0) == 1) return;
        Prefs.SetInt(ProgressKeys.StageClear(world, level), 1);
        Store(Count());
    }

    static int Count()
    {
        int count = 0;
        for (int w = 1; w <= Worlds; w++)
            for (int l = 1; l <= Const.MAX_LEVEL; l++)
                if (Prefs.GetInt(ProgressKeys.StageClear(w, l), 0) == 1) count++;
        return count;
    }

    static int Store(int count)
    {
        Prefs.SetInt(ProgressKeys.TotalStageClearCount, count);
        return count;
    }
}
