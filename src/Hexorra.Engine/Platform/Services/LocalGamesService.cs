/*
 * Holds one computer's player name, achievement unlocks and score boards in memory and mirrors
 * them to a JSON file. The constructor loads that file once; afterwards memory is what counts, and
 * a change to the name, an unlock or a best score rewrites the whole file through Save. Reports
 * are refused until Authenticate has succeeded, and a first sign-in also needs the screens to be
 * set beforehand. The shared state has no lock, and callbacks run on the thread that made the call
 * or gave the answer.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Hexorra.Platform;

/// <summary>
/// The games service of this computer. Signing in is giving a name (asked once, then remembered); unlocked
/// achievements with their first unlock time and every player's best score are kept in games.json in the data
/// folder, written safely. Its screens are the game's own (<see cref="screens"/>).
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    public const string FileName = "games.json";
    /// <summary>How many rows of a hall of fame are kept.</summary>
    public const int KeptScores = 100;

    /// <summary>
    /// Null without a data folder: Load and Save then do nothing and the state lasts only as long
    /// as this object.
    /// </summary>
    readonly string? path;
    readonly LogSink log;
    /// <summary>The name offered at the first sign-in: the computer's user name.</summary>
    public Func<string> suggestedName = () => Environment.UserName;
    public Func<DateTime> utcNow = () => DateTime.UtcNow;
    /// <summary>The screens of the service, set by the game.</summary>
    public IGamesServiceScreens? screens;

    /// <summary>
    /// Already cleaned and never empty when set; it outlives a sign-out, so playerName needs
    /// signedIn as well.
    /// </summary>
    string? rememberedPlayer;
    readonly Dictionary<string, Dictionary<string, DateTime>> achievements = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<HallOfFameEntry>> boards = new(StringComparer.Ordinal);
    /// <summary>
    /// Not written to the file, so each start begins signed out even when the name is known.
    /// </summary>
    bool signedIn;
    bool asking;

    public LocalGamesService(string? dataDir, LogSink log)
    {
        this.log = log;
        if (dataDir != null) path = Path.Combine(dataDir, FileName);
        // Comes last because loading uses both the path and the log.
        Load();
    }

    public bool knowsPlayer => rememberedPlayer != null;
    public string? playerName => signedIn ? rememberedPlayer : null;

    public void Initialize(GamesServiceSetup setup) =>
        log.Info("Games service ready on this computer (" + string.Join(", ", setup.scopes) + ")");

    public void Authenticate(Action<bool> done)
    {
        if (rememberedPlayer != null)
        {
            signedIn = true;
            done(true);
            return;
        }
        // While a question is still open, a second caller is told false at once instead of opening
        // another one.
        if (screens == null || asking)
        {
            if (screens == null) log.Warning("Games service: no screen to ask the player's name on");
            done(false);
            return;
        }
        // Set before the question is asked: a screen that answers within the call would otherwise
        // have its reset overwritten, and later first sign-ins would be refused.
        asking = true;
        screens.AskName(PlayerName.Clean(suggestedName()), answer =>
        {
            asking = false;
            // A cancelled question (null) and a blank name both clean to an empty text, so both
            // fail without changing or saving anything.
            var name = PlayerName.Clean(answer);
            if (name.Length == 0) { done(false); return; }
            rememberedPlayer = name;
            signedIn = true;
            Save();
            done(true);
        });
    }

    /// <summary>Signs out; the name stays remembered, so signing in again asks nothing.</summary>
    public void SignOut() => signedIn = false;

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        // Partial progress is not stored: 99.9 answers false and leaves no trace.
        if (!signedIn || rememberedPlayer == null || string.IsNullOrEmpty(achievementId) || progress < 100.0)
        {
            done(false);
            return;
        }
        if (!achievements.TryGetValue(rememberedPlayer, out var mine))
            achievements[rememberedPlayer] = mine = new Dictionary<string, DateTime>(StringComparer.Ordinal);
        // The first unlock is the one remembered; reports of an unlocked achievement change nothing.
        if (mine.TryAdd(achievementId, utcNow())) Save();
        done(true);
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        if (!signedIn || rememberedPlayer == null || string.IsNullOrEmpty(leaderboardId))
        {
            done(false);
            return;
        }
        if (!boards.TryGetValue(leaderboardId, out var rows)) boards[leaderboardId] = rows = new List<HallOfFameEntry>();
        int mine = rows.FindIndex(r => r.player == rememberedPlayer);
        // Only a strictly better score replaces the player's row. With a best of 500, another 500
        // keeps the old row and its time, while 700 removes it and adds a new one, so a player has
        // one row per board.
        if (mine < 0 || rows[mine].score < score)
        {
            if (mine >= 0) rows.RemoveAt(mine);
            rows.Add(new HallOfFameEntry(rememberedPlayer, score, utcNow()));
            Sort(rows);
            // Must follow the sort, so that the lowest rows go. When a new player makes 101 rows,
            // the last is dropped, which may be the one just added; the report still answers true.
            if (rows.Count > KeptScores) rows.RemoveRange(KeptScores, rows.Count - KeptScores);
            Save();
        }
        done(true);
    }

    /// <summary>Best first; of two equal scores, the one set first.</summary>
    static void Sort(List<HallOfFameEntry> rows) =>
        rows.Sort((a, b) => a.score != b.score ? b.score.CompareTo(a.score) : a.time.CompareTo(b.time));

    /// <summary>
    /// A known player's own dictionary is returned, not a copy, so later unlocks show up in it.
    /// </summary>
    public IReadOnlyDictionary<string, DateTime> Unlocked(string player) =>
        achievements.TryGetValue(player, out var mine) ? mine : new Dictionary<string, DateTime>();

    public IReadOnlyList<HallOfFameEntry> HallOfFame(string leaderboardId) =>
        boards.TryGetValue(leaderboardId, out var rows) ? rows : Array.Empty<HallOfFameEntry>();

    public void ShowAchievementsUI()
    {
        if (screens == null) { log.Warning("Games service: no achievements screen"); return; }
        screens.ShowAchievements(playerName is { } p ? Unlocked(p) : new Dictionary<string, DateTime>());
    }

    /// <summary>The hall of fame of the board the game reported to last (the game has one).</summary>
    public void ShowLeaderboardUI()
    {
        if (screens == null) { log.Warning("Games service: no hall of fame screen"); return; }
        // Takes the first key the dictionary yields, which is the right board while there is only
        // one; with no scores yet, the screen gets an empty list.
        var id = boards.Keys.FirstOrDefault() ?? "";
        screens.ShowLeaderboard(id, HallOfFame(id), playerName);
    }

    // ---- The file ----

    void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new FormatException("not a JSON object");
            // A missing or non-text player is skipped without failing the load, so the
            // achievements and boards are still read.
            if (root["player"] is JsonValue p && p.TryGetValue(out string? name))
            {
                name = PlayerName.Clean(name);
                rememberedPlayer = name.Length > 0 ? name : null;
            }
            if (root["achievements"] is JsonObject players)
                foreach (var (player, list) in players)
                {
                    var mine = new Dictionary<string, DateTime>(StringComparer.Ordinal);
                    foreach (var (id, time) in list as JsonObject ?? throw new FormatException($"achievements of {player} are not an object"))
                        mine[id] = Time(time);
                    // Cleaned the same way as the remembered name, so the two match on lookup; if
                    // two saved names clean to the same text, the later one wins.
                    achievements[PlayerName.Clean(player)] = mine;
                }
            if (root["leaderboards"] is JsonObject saved)
                foreach (var (id, list) in saved)
                {
                    var rows = new List<HallOfFameEntry>();
                    foreach (var row in list as JsonArray ?? throw new FormatException($"leaderboard {id} is not a list"))
                    {
                        var o = row as JsonObject ?? throw new FormatException($"a row of leaderboard {id} is not an object");
                        // A missing player or score raises a NullReferenceException here, which
                        // the catch below treats as a damaged file.
                        rows.Add(new HallOfFameEntry(PlayerName.Clean(o["player"]!.GetValue<string>()), o["score"]!.GetValue<long>(), Time(o["time"])));
                    }
                    // The order in the file is not relied on; the KeptScores limit is applied only
                    // when a score is next accepted.
                    Sort(rows);
                    boards[id] = rows;
                }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or NullReferenceException
                                      or IOException or UnauthorizedAccessException)
        {
            // The failure may come halfway through, so whatever was already read is dropped too.
            // Moving the file aside keeps its content from being overwritten by the next Save.
            rememberedPlayer = null;
            achievements.Clear();
            boards.Clear();
            AtomicFile.MoveAside(path, e.Message, log);
        }
    }

    /// <summary>
    /// A time with an offset is converted and one without is taken as UTC: 10:00:00+02:00 becomes
    /// 08:00:00 UTC.
    /// </summary>
    static DateTime Time(JsonNode? node) =>
        DateTime.Parse(node?.GetValue<string>() ?? throw new FormatException("a time is missing"), CultureInfo.InvariantCulture,
                       DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// Whole seconds only, so a time set at 12:00:00.900 comes back as 12:00:00 after a restart.
    /// </summary>
    static string Stamp(DateTime t) => t.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    void Save()
    {
        if (path == null) return;
        var players = new JsonObject();
        // Players, achievements and boards are written in ordinal key order, so the same state
        // gives the same file.
        foreach (var (player, mine) in achievements.OrderBy(p => p.Key, StringComparer.Ordinal))
            players[player] = new JsonObject(mine.OrderBy(a => a.Key, StringComparer.Ordinal)
                                                 .Select(a => KeyValuePair.Create(a.Key, (JsonNode?)Stamp(a.Value))));
        var saved = new JsonObject();
        foreach (var (id, rows) in boards.OrderBy(b => b.Key, StringComparer.Ordinal))
            saved[id] = new JsonArray(rows.Select(r => (JsonNode?)new JsonObject
            {
                ["player"] = r.player,
                ["score"] = r.score,
                ["time"] = Stamp(r.time),
            }).ToArray());
        var doc = new JsonObject { ["player"] = rememberedPlayer, ["achievements"] = players, ["leaderboards"] = saved };
        AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(doc, new JsonSerializerOptions { WriteIndented = true }), log);
    }
}
