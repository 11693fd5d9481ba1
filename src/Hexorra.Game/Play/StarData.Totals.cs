using System.Globalization;
using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// The star bookkeeping of a screen: the best ratings of every level added up per world and overall, once, when
/// the component starts, and the worlds whose grade threshold the total has reached opened for good.
/// </summary>
public sealed partial class StarData
{
    /// <summary>Stars a world can hold: three for each of its levels.</summary>
    public const int WorldMaxStars = 3 * Const.MAX_LEVEL;

    /// <summary>Worlds with levels and star tables.</summary>
    public const int PlayableWorlds = LevelBounds.Worlds;

    /// <summary>World buttons the world screen shows: the playable ones and the fifth, "coming soon".</summary>
    public const int ShownWorlds = 5;

    public int totalWorld = PlayableWorlds;

    /// <summary>Stars per world, index = world number (0 unused).</summary>
    public int[] worldStars = new int[ShownWorlds + 1];

    public int totalStars;

    /// <summary>Total stars that open each world, index = world number; 0 means the world opens only by finishing the one before.</summary>
    public int[] gradeValue = new int[ShownWorlds + 1];

    protected override void Start()
    {
        FitArrays();
        gradeValue[2] = 150;
        gradeValue[3] = 320;
        gradeValue[4] = 720;

        for (int w = 1; w <= totalWorld; w++)
            for (int l = 1; l <= Const.MAX_LEVEL; l++)
                worldStars[w] += LevelStars(w, l);

        for (int i = 1; i < worldStars.Length; i++) totalStars += worldStars[i];

        // Worlds are never closed again; a world without a threshold waits for the end of the one before it.
        for (int n = 2; n < gradeValue.Length; n++)
            if (gradeValue[n] > 0 && totalStars >= gradeValue[n])
                Prefs.SetInt(ProgressKeys.WorldOpen(n), 1);
    }

    /// <summary>A world's stars out of the most it can hold, such as "37/180".</summary>
    public string WorldStarTexting(int no)
    {
        int stars = no >= 0 && no < worldStars.Length ? worldStars[no] : 0;
        return stars.ToString(CultureInfo.InvariantCulture) + "/" + WorldMaxStars.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The threshold that opens a world, 0 when it has none.</summary>
    public int GradeValueOf(int world) => world >= 0 && world < gradeValue.Length ? gradeValue[world] : 0;

    /// <summary>
    /// The best stored rating of a level, 0 to 3. A value outside that range can only come from a damaged store;
    /// it counts as the nearest rating so it can neither open worlds nor show stars that do not exist.
    /// </summary>
    public static int LevelStars(int world, int level)
    {
        int stored = Prefs.GetInt(ProgressKeys.Stars(world, level), 0);
        if (stored is >= 0 and <= 3) return stored;
        int kept = Math.Clamp(stored, 0, 3);
        Log.Warning("Stored rating \"" + ProgressKeys.Stars(world, level) + "\" is " + stored.ToString(CultureInfo.InvariantCulture)
                    + ", not 0 to 3; counting " + kept.ToString(CultureInfo.InvariantCulture));
        return kept;
    }

    /// <summary>Both arrays reach every world a button can show and every world counted.</summary>
    void FitArrays()
    {
        int length = Math.Max(ShownWorlds, Math.Max(totalWorld, PlayableWorlds)) + 1;
        if (worldStars.Length < length) Array.Resize(ref worldStars, length);
        if (gradeValue.Length < length) Array.Resize(ref gradeValue, length);
    }
}
