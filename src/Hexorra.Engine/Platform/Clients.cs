namespace Hexorra.Platform;

/// <summary>The service clients of the running game: games service, rewarded videos, analytics.</summary>
public static class Clients
{
    public static IGamesService games => Engine.Require().gamesService;
    public static IAdService ads => Engine.Require().ads;
    public static IAnalytics analytics => Engine.Require().analytics;
}
