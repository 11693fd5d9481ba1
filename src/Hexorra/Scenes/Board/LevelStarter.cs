using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes.Board;

/// <summary>
/// Opens the chosen level on the board when the game scene starts, with its saved board, opens play, and closes
/// play once the board is covered. The game scene's controller takes this over when it joins the scene.
/// </summary>
public sealed class LevelStarter : Component, IBoardHost
{
    public LevelPrefs levelPrefs { get; private set; } = new();

    protected internal override void Start()
    {
        int world = GameState.chosenWorld, level = GameState.chosenLevel;
        string path = "Levels/World_" + world + "/Level_" + level;
        var gameLevel = GameLevel.Load(path);
        levelPrefs = LevelPrefs.FromJson(UtilsGame.GetLevelData(world, level), path);
        var board = TileRegion.instance;
        board.onComplete += _ => GameState.canPlay = false;
        if (gameLevel != null) board.Load(gameLevel); // a missing or unreadable level leaves the board empty
        GameState.canPlay = true;
    }
}
