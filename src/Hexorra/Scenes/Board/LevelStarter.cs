using Hexorra.Board;
using Hexorra.Platform;

namespace Hexorra.Scenes.Board;

/// <summary>
/// Opens the chosen level on the board when the game scene starts ("WorldNo" and "StageNo", level 1 of world 1
/// by default), with its saved board, and closes play once the board is covered. The game scene's controller takes
/// this over when it joins the scene.
/// </summary>
public sealed class LevelStarter : Component, IBoardHost
{
    public LevelPrefs levelPrefs { get; private set; } = new();
    public bool canPlay { get; private set; }

    protected internal override void Start()
    {
        int world = Prefs.GetInt("WorldNo", 1), level = Prefs.GetInt("StageNo", 1);
        string path = "Levels/World_" + world + "/Level_" + level;
        var gameLevel = GameLevel.Load(path);
        levelPrefs = LevelPrefs.FromJson(Prefs.GetString("level_data_" + world + "_" + level), path);
        var board = TileRegion.instance;
        board.onComplete += _ => canPlay = false;
        if (gameLevel != null) board.Load(gameLevel); // a missing or unreadable level leaves the board empty
        canPlay = true;
    }
}
