namespace Hexorra.Scenes;

/// <summary>The scene list by index, handed to a host by the entry point and by the tests.</summary>
public static class GameScenes
{
    public const int Title = 0, Worlds = 1, Levels = 2, Game = 3, Home = 4, Maker = 5;

    public static readonly IReadOnlyList<Action> All = new Action[]
    {
        TitleScene.Build,
        WorldsScene.Build,
        LevelsScene.Build,
        GameScene.Build,
        HomeScene.Build,
        MakerScene.Build,
    };
}
