namespace Hexorra.Platform;

/// <summary>
/// A games service as the game uses it: sign-in, achievements, a leaderboard and their screens. The local one
/// keeps everything on this computer; an online service would plug in here. Callbacks may come on any thread.
/// </summary>
public interface IGamesService
{
    /// <summary>Someone signed in on this computer before, so a sign-in needs no question.</summary>
    bool knowsPlayer { get; }
    /// <summary>The signed-in player's name, or null.</summary>
    string? playerName { get; }
    void Initialize(GamesServiceSetup setup);
    /// <summary>Signs the player in; <paramref name="done"/> hears once whether it worked.</summary>
    void Authenticate(Action<bool> done);
    void SignOut();
    /// <summary>Progress 100.0 unlocks the achievement.</summary>
    void ReportProgress(string achievementId, double progress, Action<bool> done);
    void ReportScore(long score, string leaderboardId, Action<bool> done);
    /// <summary>Opens the service's achievements screen over the game.</summary>
    void ShowAchievementsUI();
    /// <summary>Opens the service's leaderboard screen over the game.</summary>
    void ShowLeaderboardUI();
}
