using System.Text.Json;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// The addresses and identifiers of the services, from "GameData/services": the store page, the feedback mail's
/// recipient, the video unit ids and the games-service ids. Read once per run; a missing or damaged file is one
/// log line, and the services then do nothing rather than guess.
/// </summary>
public sealed class ServicesConfig
{
    public const string ResourcePath = "GameData/services";

    public string storePage { get; set; } = "";
    public string feedbackMail { get; set; } = "";
    public string adAppId { get; set; } = "";
    public string adRewardId { get; set; } = "";
    public string testAdRewardId { get; set; } = "";
    public Dictionary<string, string> gamesServiceIds { get; set; } = new();

    /// <summary>The configuration of the running game, read on first use.</summary>
    public static ServicesConfig Current => EngineLocal<Loaded>.Value.config ??= Load();

    /// <summary>What the running engine has read.</summary>
    public sealed class Loaded
    {
        public ServicesConfig? config;
    }

    /// <summary>The games-service identifier of a constant's name; empty when the file has none.</summary>
    public string Id(string name) => gamesServiceIds.TryGetValue(name, out var id) ? id : "";

    static ServicesConfig Load()
    {
        var text = Resources.LoadText(ResourcePath);
        if (text == null)
        {
            Log.Warning($"{ResourcePath}.json is missing: no store page, feedback address or service ids");
            return new ServicesConfig();
        }
        try
        {
            return JsonSerializer.Deserialize<ServicesConfig>(text) ?? throw new JsonException("the file holds null");
        }
        catch (JsonException e)
        {
            Log.Warning($"{ResourcePath}.json cannot be read ({e.Message}): no store page, feedback address or service ids");
            return new ServicesConfig();
        }
    }
}
