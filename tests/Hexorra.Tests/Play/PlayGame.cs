using System.Numerics;
using System.Text.Json;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Play;

/// <summary>
/// The real game scene on levels and star tables written to a private assets folder. It drags pieces the way a
/// player does, and reads what the scene shows, stores and logs.
/// </summary>
public sealed class PlayGame : IDisposable
{
    /// <summary>A small level: six cells, two pieces of three.</summary>
    public const string Positions = "0,0|0,1|1,0|1,1|2,0|2,1|";
    public const string Pieces = "0,0-0,1-1,0-6,2|1,1-2,1-2,0-9,3|";

    public readonly HeadlessHost host;
    readonly string assets;

    /// <param name="levels">The level files to write, as (world, level); each is the small level above.</param>
    /// <param name="thresholds">Star table entries (world, level, star3, star2, star1).</param>
    /// <param name="localServices">The desktop's own games service and videos instead of the scripted ones.</param>
    /// <param name="rated">The player has rated the game already, so no rating prompt covers levels 10, 20 ...</param>
    public PlayGame(int world, int level, IEnumerable<(int w, int l)>? levels = null,
                    IEnumerable<(int w, int l, int s3, int s2, int s1)>? thresholds = null,
                    Action<Engine>? prepare = null, bool writeLevel = true,
                    string? rawWorld1Table = null, string? dataDir = null, bool seedChoice = true,
                    string? languageTable = null, bool rated = true, bool localServices = false)
    {
        assets = Path.Combine(Path.GetTempPath(), "hexorra-play-" + Guid.NewGuid().ToString("N"));
        var levelList = (levels ?? new[] { (world, level) }).ToList();
        if (writeLevel)
            foreach (var (w, l) in levelList) WriteLevel(w, l);
        var tables = (thresholds ?? levelList.Select(x => (x.w, x.l, 2, 3, 5))).ToList();
        Directory.CreateDirectory(Path.Combine(assets, "GameData"));
        for (int w = 1; w <= 4; w++)
        {
            var list = tables.Where(t => t.w == w).Select(t => new { id = t.l, star3 = t.s3, star2 = t.s2, star1 = t.s1 });
            File.WriteAllText(Path.Combine(assets, "GameData", "world" + w + ".json"), JsonSerializer.Serialize(new { list }));
        }
        // The services' addresses and ids are the shipped ones.
        File.Copy(Path.Combine(ResourceStore.DefaultRoot, "GameData", "services.json"), Path.Combine(assets, "GameData", "services.json"));
        if (languageTable != null) File.WriteAllText(Path.Combine(assets, "GameData", "Info.json"), languageTable);
        if (rawWorld1Table != null) File.WriteAllText(Path.Combine(assets, "GameData", "world1.json"), rawWorld1Table);
        host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Game, assetsRoot: assets, dataDir: dataDir,
                                localServices: localServices, prepare: e =>
        {
            if (rated) e.prefs.SetInt(ProgressKeys.RateDone, 1);
            if (!seedChoice) { prepare?.Invoke(e); return; }
            // As the level screen leaves it: the store names this level.
            e.prefs.SetInt("WorldNo", world);
            e.prefs.SetInt("StageNo", level);
            e.prefs.SetInt("unlocked_level_world_" + world, level); // the player got here by unlocking it
            prepare?.Invoke(e);
        });
        host.Step();
    }

    void WriteLevel(int w, int l)
    {
        var file = Path.Combine(assets, "Levels", "World_" + w, "Level_" + l + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, JsonSerializer.Serialize(new { positions = Positions, pieces = Pieces }));
    }

    public PrefStore Prefs => host.engine.prefs;
    public MainController Controller => MainController.instance;
    public EffectEvent Effects => EffectEvent.Instance;
    public TileRegion Board => TileRegion.instance;

    /// <summary>Drags a piece from where it lies so its reference cell lands on a board cell, and waits for the flight.</summary>
    public void Drop(int piece, int col, int row)
    {
        var p = Board.pieces[piece];
        host.Press(p.tileCenter.transform.position);
        host.DragTo(Board.slots[new Vector2(col, row)].transform.position - p.upDelta);
        host.Release();
        host.StepFor(1.0f);
    }

    /// <summary>Lays both pieces on their places; the last landing completes the board, whose celebration is sat through.</summary>
    public void Solve()
    {
        Drop(0, 0, 0);
        Drop(1, 1, 1);
        host.StepFor(Board.celebrationHold);
    }

    /// <summary>Drops the first piece on its place and takes it back to the tray by tapping it: one move each time.</summary>
    public void WasteMove()
    {
        Drop(0, 0, 0);
        host.Click(Board.pieces[0].tileCenter.transform.position);
        host.StepFor(1.0f);
    }

    public Node? Find(string name) => host.FindNode(name);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(assets, true); } catch (IOException) { }
    }
}
