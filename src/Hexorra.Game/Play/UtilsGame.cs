/*
 * Progress is addressed by a world and level pair: ProgressKeys turns the pair into a preference
 * key, and each call reads or writes Prefs directly, so no copy is held here that could go stale.
 */
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>Per-level progress kept in the preference store.</summary>
public static partial class UtilsGame
{
    public static string GetLevelData(int world, int level) => Prefs.GetString(ProgressKeys.LevelData(world, level), "");

    public static void SetLevelData(int world, int level, string data) => Prefs.SetString(ProgressKeys.LevelData(world, level), data);

    public static int GetNumMoves(int world, int level) => Prefs.GetInt(ProgressKeys.NumMoves(world, level), 0);

    /// <summary>
    /// Reads the count, zero when none is stored, and writes it back one higher; the saturating add
    /// keeps 2147483647 there instead of wrapping negative.
    /// </summary>
    public static void IncreaseNumMoves(int world, int level) =>
        Prefs.SetInt(ProgressKeys.NumMoves(world, level), Saturating.Add(GetNumMoves(world, level), 1));

    /// <summary>Only a stored 1 counts as received.</summary>
    public static bool IsGiftReceived(int world, int level) => Prefs.GetInt(ProgressKeys.ReceivedGift(world, level), 0) == 1;

    public static void ReceiveGift(int world, int level) => Prefs.SetInt(ProgressKeys.ReceivedGift(world, level), 1);
}
