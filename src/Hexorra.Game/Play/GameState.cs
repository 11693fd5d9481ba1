using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// What the player chose to play and whether pieces may be picked up. The choice has one home, the store
/// ("WorldNo", "StageNo"), so the screens, the rating and a start straight into a level all read the same pair;
/// before anything is chosen it is world 1, level 1. The rest lives as long as the engine.
/// </summary>
public static class GameState
{
    public static int chosenWorld
    {
        get => Prefs.GetInt(ProgressKeys.WorldNo, 0) is var w and >= 1 ? w : 1;
        set => Prefs.SetInt(ProgressKeys.WorldNo, value);
    }

    public static int chosenLevel
    {
        get => Prefs.GetInt(ProgressKeys.StageNo, 0) is var l and >= 1 and <= Const.MAX_LEVEL ? l : 1;
        set => Prefs.SetInt(ProgressKeys.StageNo, value);
    }

    public static bool canPlay
    {
        get => EngineLocal<PlayRecord>.Value.canPlay;
        set => EngineLocal<PlayRecord>.Value.canPlay = value;
    }

    public static StoredValue<int> hint => EngineLocal<PlayRecord>.Value.hint;
}
