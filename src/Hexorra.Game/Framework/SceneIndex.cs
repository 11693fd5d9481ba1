namespace Hexorra.Framework;

/// <summary>
/// Where each screen stands in the scene list: the one place these numbers are written. The scene list itself
/// (which builder stands at each index) follows them.
/// </summary>
public static class SceneIndex
{
    public const int Title = 0, Worlds = 1, Levels = 2, Game = 3, Home = 4, Maker = 5;
}
