namespace Hexorra.Platform;

/// <summary>How a host sets up the engine.</summary>
public sealed class EngineOptions
{
    /// <summary>The scene builders by index.</summary>
    public IReadOnlyList<Action> scenes = Array.Empty<Action>();
    /// <summary>Folder for prefs.json and hexorra.log; null keeps preferences in memory and logs only to the sink.</summary>
    public string? dataDir;
    public string assetsRoot = ResourceStore.DefaultRoot;
    public IDevice? device;
    /// <summary>When no device is given: the language to report instead of the system's (a code or a locale name).</summary>
    public string? localeOverride;
    /// <summary>When no device is given: the local date to report instead of today's; the clock runs on from its midnight as it does now.</summary>
    public DateOnly? dateOverride;
    public IAudioDevice? audio;
    /// <summary>The system clipboard; a clipboard that only remembers when none is given.</summary>
    public IClipboard? clipboard;
    public int? seed;
    public bool logToStderr = true;
    /// <summary>The games service; null uses the local one, kept in the data folder.</summary>
    public IGamesService? gamesService;
    /// <summary>The rewarded-video service; null uses the local one, which shows a short video of its own.</summary>
    public IAdService? ads;
    /// <summary>Where analytics events go; null writes them to analytics.jsonl in the data folder.</summary>
    public IAnalytics? analytics;
    /// <summary>False keeps the local analytics from writing anything.</summary>
    public bool analyticsEnabled = true;
    /// <summary>The local video service fails every load (to try the game without videos).</summary>
    public bool videoLoadsFail;
}
