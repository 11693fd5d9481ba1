using Hexorra.Framework;

namespace Hexorra.Scenes;

/// <summary>The scene list by index, handed to a host by the entry point and by the tests.</summary>
public static class GameScenes
{
    public const int Title = SceneIndex.Title, Worlds = SceneIndex.Worlds, Levels = SceneIndex.Levels,
                     Game = SceneIndex.Game, Home = SceneIndex.Home, Maker = SceneIndex.Maker;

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
