using Hexorra.Platform.Desktop;
using Hexorra.Scenes;

namespace Hexorra;

public static class Program
{
    public static int Main(string[] args)
    {
        var game = HexorraGame.Facts;
        var (options, error) = DesktopOptions.Parse(args, game);
        if (options == null)
        {
            Console.Error.WriteLine($"Hexorra: {error}");
            Console.Error.WriteLine("Try 'Hexorra --help'.");
            return 2;
        }
        if (options.help)
        {
            Console.WriteLine(DesktopOptions.Usage(game));
            return 0;
        }
        // --scene 5 --level W-L opens that level in the maker (each engine keeps its own maker level).
        if (options.StartScene(game.gameScene, game.codeScene) == GameScenes.Maker && game.chooseLevel is { } choose)
            game = game with
            {
                chooseLevel = (engine, world, level) =>
                {
                    choose(engine, world, level);
                    MakerScene.asset = (world, level);
                },
            };
        return new DesktopHost(options, game).Run();
    }
}
