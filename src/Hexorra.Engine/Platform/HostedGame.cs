namespace Hexorra.Platform;

/// <summary>
/// What a host is told of the game it runs, handed over by the entry point: the scene list and the names to show
/// for it, the scene that plays a level, the levels a start straight into play may name and how to choose one,
/// and the text table whose characters the fonts must hold. The hosts keep no game fact of their own.
/// </summary>
public sealed record HostedGame
{
    public required IReadOnlyList<Action> scenes { get; init; }
    /// <summary>A short name per scene, for the usage text.</summary>
    public IReadOnlyList<string> sceneNames { get; init; } = Array.Empty<string>();
    /// <summary>The scene that plays the chosen level.</summary>
    public int gameScene { get; init; }
    public int worlds { get; init; }
    public int levelsPerWorld { get; init; }
    /// <summary>Makes world and level the ones the game scene opens; called once the engine is up, before the first scene.</summary>
    public Action<Engine, int, int>? chooseLevel { get; init; }
    /// <summary>The scene that opens a level code given at the start.</summary>
    public int codeScene { get; init; }
    /// <summary>Hands the game a level code to open once its code scene is up; called once the engine is up, before the first scene.</summary>
    public Action<Engine, string>? openCode { get; init; }
    /// <summary>The resource whose texts the fonts must be able to show from the start; null for none.</summary>
    public string? fontTable { get; init; }
}
