using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>The framework's class-wide values that are not components, kept for one engine (see <see cref="EngineLocal{T}"/>).</summary>
public sealed class FrameworkHooks
{
    /// <summary>What replaying means on the game screen.</summary>
    public Action? replayRequested;

    /// <summary>What copying the level's code means on the game screen.</summary>
    public Action? copyCodeRequested;

    /// <summary>The game's flags, registered by its screen component.</summary>
    public IGameFlags? gameFlags;

    /// <summary>The host of the last timer task.</summary>
    public Component? timerHost;
}
