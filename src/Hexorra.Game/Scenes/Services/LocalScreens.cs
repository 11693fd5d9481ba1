using Hexorra.Platform;

namespace Hexorra.Scenes.Services;

/// <summary>The screens of the local games service, drawn in the game's look.</summary>
public sealed class LocalScreens : IGamesServiceScreens
{
    public void AskName(string suggestion, Action<string?> answer) => NameDialog.Show(suggestion, answer);
    public void ShowAchievements(IReadOnlyDictionary<string, DateTime> unlocked) => AchievementsScreen.Show(unlocked);
    public void ShowLeaderboard(string leaderboardId, IReadOnlyList<HallOfFameEntry> entries, string? player) =>
        HallOfFameScreen.Show(entries, player);
}
