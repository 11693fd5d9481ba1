namespace Hexorra.Platform;

/// <summary>
/// The screens a local games service shows, drawn by the game in its own look: the name question of a first
/// sign-in, the achievements and the hall of fame.
/// </summary>
public interface IGamesServiceScreens
{
    /// <summary>Asks for the player's name, offering <paramref name="suggestion"/>; the answer is null when the player cancels.</summary>
    void AskName(string suggestion, Action<string?> answer);
    /// <summary>Shows every achievement, with the unlock times of the ones this player has.</summary>
    void ShowAchievements(IReadOnlyDictionary<string, DateTime> unlocked);
    /// <summary>Shows the best totals of a leaderboard, best first; <paramref name="player"/>'s row is marked.</summary>
    void ShowLeaderboard(string leaderboardId, IReadOnlyList<HallOfFameEntry> entries, string? player);
}
