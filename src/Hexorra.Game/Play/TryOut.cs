using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Levels;
using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>
/// A level played from its two texts, outside the journey: the game scene plays it as any level, with hints and
/// the complete dialog, rated against thresholds derived from the level itself. Nothing of it reaches the player's
/// progress: the store takes its writes as scratch and forgets them when the try-out ends. Back, and the complete
/// dialog's next, lead to where it was opened from.
/// </summary>
public sealed class TryOut
{
    public readonly GameLevel level;
    public readonly WorldTable.Attribute stars;
    /// <summary>The scene that back and next return to.</summary>
    public readonly int returnScene;
    /// <summary>The numbers shown as the level's name.</summary>
    public readonly int world, levelNumber;
    /// <summary>The name shown in place of "Level N" (the daily puzzle, a shared level); null keeps the number.</summary>
    public string? title;
    /// <summary>The line over the title in place of the world's grade name (the daily puzzle's date); null keeps the grade.</summary>
    public string? subtitle;
    /// <summary>Told of a finished play, its moves and stars: the one record a try-out may keep is written from here.</summary>
    public Action<int, int>? onFinished;
    readonly Engine engine;

    /// <param name="fewestPieces">The fewest pieces that cover the board, when known; else the pieces the level needs.</param>
    public TryOut(GameLevel level, int world, int levelNumber, int returnScene, int? fewestPieces = null)
    {
        this.level = level;
        this.world = world;
        this.levelNumber = levelNumber;
        this.returnScene = returnScene;
        engine = Engine.Require();
        var (star3, star2, star1) = StarRule.For(fewestPieces ?? NeededPieces(level), NormalCells(level));
        stars = new WorldTable.Attribute { id = levelNumber, star3 = star3, star2 = star2, star1 = star1 };
    }

    /// <summary>The try-out being played in the running game, if any.</summary>
    public static TryOut? Current => EngineLocal<PlayRecord>.ValueOrNull?.tryOut;

    /// <summary>Goes to the game scene with this level; the store keeps the player's values as they are now.</summary>
    public void Open()
    {
        Current?.End();
        EngineLocal<PlayRecord>.Value.tryOut = this;
        engine.prefs.BeginScratch();
        SceneLoader.sceneLoaded += OnSceneLoaded;
        CUtils.LoadScene(MainController.GameSceneIndex, true);
    }

    /// <summary>Back to where the try-out was opened from.</summary>
    public void Return() => CUtils.LoadScene(returnScene, true);

    /// <summary>A replay stays in the try-out; any other scene ends it.</summary>
    void OnSceneLoaded(int index)
    {
        if (index != MainController.GameSceneIndex) End();
    }

    /// <summary>Forgets every value written since it opened.</summary>
    public void End()
    {
        SceneLoader.sceneLoaded -= OnSceneLoaded;
        if (EngineLocal<PlayRecord>.ValueOrNull is { } record && record.tryOut == this) record.tryOut = null;
        engine.prefs.EndScratch();
    }

    static int NeededPieces(GameLevel level) =>
        LevelText.ParsePieces(level.pieces, new List<LevelFault>()).Count(p => !p.IsRedundant);

    static int NormalCells(GameLevel level) =>
        LevelText.ParseBoard(level.positions, new List<LevelFault>()).Count(c => !c.IsStone);
}
