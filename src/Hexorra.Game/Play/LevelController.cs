using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>The unlock mark of each world: the highest level the player may play there.</summary>
public static class LevelController
{
    public static int GetUnlockLevel(int world) => Prefs.GetInt(ProgressKeys.UnlockedLevel(world), 1);

    public static void SetUnlockLevel(int world, int level) => Prefs.SetInt(ProgressKeys.UnlockedLevel(world), level);
}
