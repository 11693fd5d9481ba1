using Hexorra.Localisation;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// Where the framework finds the game's <see cref="IGameFlags"/>: the game's screen component registers itself
/// when it wakes (the latest one counts), and a provider that has been destroyed, or belongs to an engine that no
/// longer runs, is not handed out.
/// </summary>
public static class GameFlags
{
    /// <summary>The live provider, or null when no screen has one.</summary>
    public static IGameFlags? Current
    {
        get => EngineLocal<FrameworkHooks>.ValueOrNull?.gameFlags is { } flags && (flags is not Component c || c.IsLive()) ? flags : null;
        set { if (EngineLocal<FrameworkHooks>.ValueOrNull is { } hooks) hooks.gameFlags = value; }
    }

    /// <summary>The language row in use: the screen's, or English when no screen has flags.</summary>
    public static int Language => Current?.language ?? LanguageCode.English;
}
