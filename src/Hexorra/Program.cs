/*
 * Turns the command line into an exit code: 2 with a hint on standard error when the options are
 * rejected, 0 after printing the usage, otherwise whatever the desktop host's run returns.
 */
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
        return new DesktopHost(options, game).Run();
    }
}
