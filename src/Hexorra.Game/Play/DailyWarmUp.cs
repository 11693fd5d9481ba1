using Hexorra.Platform;

namespace Hexorra.Play;

/// <summary>Starts making today's daily puzzle as the game opens, so it is long ready when the world screen shows its card.</summary>
public sealed class DailyWarmUp : Component
{
    protected override void Start() => DailyPlay.Prepare(DailyRecord.Today());
}
