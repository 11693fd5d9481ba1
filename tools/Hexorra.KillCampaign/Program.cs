namespace Hexorra.KillCampaign;

/// <summary>
/// Kills a playing game with SIGKILL again and again and checks after each kill that its data folder is sound.
/// Run by hand (it takes minutes):
///   dotnet run --project tools/Hexorra.KillCampaign -c Release -- --kills 200 --data-dir /tmp/campaign
/// The player it starts ("player DIR") plays level after level in the headless host and flushes after every move.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "player") return Player.Run(args[1]);
        int kills = 200;
        string? dataDir = null;
        int seed = Environment.TickCount;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--kills" when int.TryParse(args[i + 1], out int k) && k > 0: kills = k; break;
                case "--data-dir": dataDir = args[i + 1]; break;
                case "--seed" when int.TryParse(args[i + 1], out int s): seed = s; break;
                default:
                    Console.Error.WriteLine("usage: Hexorra.KillCampaign [--kills N] [--data-dir DIR] [--seed N]");
                    return 2;
            }
        }
        dataDir ??= Path.Combine(Path.GetTempPath(), "hexorra-kill-campaign");
        return new Campaign(Path.GetFullPath(dataDir), kills, seed).Run();
    }
}
