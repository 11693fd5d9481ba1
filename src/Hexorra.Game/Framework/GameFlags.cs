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
    static IGameFlags? current;

    /// <summary>The live provider, or null when no screen has one.</summary>
    public static IGameFlags? Current
    {
        get => current is Component c && c.IsLive() ? current : null;
        set => current = value;
    }

    /// <summary>The language row in use: the screen's, or English when no screen has flags.</summary>
    public static int Language => Current?.language ?? LanguageCode.English;
}
