using Hexorra.Platform;

namespace Hexorra.Tests.Services;

/// <summary>Saves as a player leaves them: stars spread over world 1 onwards, finished levels as unlock marks.</summary>
public static class ServiceSeeds
{
    /// <summary>Three stars a level from world 1, level 1 on, and the rest on the next level.</summary>
    public static void Stars(PrefStore p, int total)
    {
        for (int i = 0; total > 0; i++)
        {
            int stars = Math.Min(3, total);
            p.SetInt("World" + (i / 60 + 1) + "_" + (i % 60 + 1), stars);
            total -= stars;
        }
    }

    /// <summary>The first <paramref name="levels"/> levels finished, world after world, as the unlock marks show them.</summary>
    public static void Finished(PrefStore p, int levels)
    {
        for (int w = 1; w <= 4; w++)
        {
            int here = Math.Clamp(levels - (w - 1) * 60, 0, 60);
            if (here > 0) p.SetInt("unlocked_level_world_" + w, here + 1);
        }
    }
}
