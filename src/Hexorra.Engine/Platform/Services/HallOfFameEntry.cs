namespace Hexorra.Platform;

/// <summary>One row of a hall of fame: a player's best score and when it was set (UTC).</summary>
public sealed record HallOfFameEntry(string player, long score, DateTime time);
