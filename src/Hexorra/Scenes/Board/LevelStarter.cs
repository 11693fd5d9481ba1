using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Board;

/// <summary>
/// Opens the chosen level on the board when the game scene starts (world 1 level 1 unless another was chosen), with its saved board, opens play, and closes
/// play once the board is covered. The game scene's controller takes this over when it joins the scene.
/// </summary>
public sealed class LevelStarter : Component, IBoardHost
{
    public LevelPrefs levelPrefs { get; private set; } = new();

    protected internal override void Start()
    {
        // The choice of the level screen as stored ("WorldNo", "StageNo"), also what a restart or --level gives.
        int world = GameState.chosenWorld = Prefs.GetInt(ProgressKeys.WorldNo, 1);
        int level = GameState.chosenLevel = Prefs.GetInt(ProgressKeys.StageNo, 1);
        string path = "Levels/World_" + world + "/Level_" + level;
        var gameLevel = GameLevel.Load(path);
        levelPrefs = LevelPrefs.FromJson(UtilsGame.GetLevelData(world, level), path);
        var board = TileRegion.instance;
        board.onComplete += _ => GameState.canPlay = false;
        if (gameLevel != null) board.Load(gameLevel); // a missing or unreadable level leaves the board empty
        GameState.canPlay = true;
    }
}
