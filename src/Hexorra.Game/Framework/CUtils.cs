/*
 * Reads and writes small app facts through Prefs and caches nothing here, so a getter sees the
 * value last set. A flag holds 1 once set and reads as false while its key is missing. The setters
 * here do not call Prefs.Save; BaseController does that on start and on pause.
 */
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Stored settings of the app: first run, version strings, screen entry counts, the rating flag.</summary>
public static partial class CUtils
{
    const string InitGameKey = "init_game";
    const string AndroidVersionKey = "android_version";
    const string IosVersionKey = "ios_version";
    const string WpVersionKey = "wp_version";
    /// <summary>
    /// The scene name is appended, so each name has its own count; changing this prefix would
    /// restart the counts from 0.
    /// </summary>
    const string EnterScenePrefix = "numof_enter_scene_";
    const string RateGameKey = "rate_game";

    public static void SetInitGame() => Prefs.SetInt(InitGameKey, 1);
    public static bool IsGameInitialzied() => Prefs.GetInt(InitGameKey, 0) == 1;

    public static void SetAndroidVersion(string version) => Prefs.SetString(AndroidVersionKey, version);
    public static void SetIOSVersion(string version) => Prefs.SetString(IosVersionKey, version);
    public static void SetWindowsPhoneVersion(string version) => Prefs.SetString(WpVersionKey, version);
    public static string GetAndroidVersion() => Prefs.GetString(AndroidVersionKey, "1.0");
    public static string GetIOSVersion() => Prefs.GetString(IosVersionKey, "1.0");
    public static string GetWindowsPhoneVersion() => Prefs.GetString(WpVersionKey, "1.0");

    public static void SetNumofEnterScene(string sceneName, int value) => Prefs.SetInt(EnterScenePrefix + sceneName, value);
    public static int GetNumofEnterScene(string sceneName) => Prefs.GetInt(EnterScenePrefix + sceneName, 0);

    public static int IncreaseNumofEnterScene(string sceneName)
    {
        // A scene name with no stored count reads 0, so its first entry stores and returns 1.
        int count = Saturating.Add(GetNumofEnterScene(sceneName), 1);
        SetNumofEnterScene(sceneName, count);
        return count;
    }

    public static void SetRateGame() => Prefs.SetInt(RateGameKey, 1);
    public static bool IsGameRated() => Prefs.GetInt(RateGameKey, 0) == 1;
}
