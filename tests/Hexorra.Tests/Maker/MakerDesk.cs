using System.Numerics;
using System.Text.Json;
using Hexorra.Board;
using Hexorra.Maker;
using Hexorra.Platform;
using Hexorra.Scenes;

namespace Hexorra.Tests.Maker;

/// <summary>
/// The real maker scene in the headless host, on maker levels written to a private assets folder. The author's
/// hand: it clicks cells and tools and drags pieces about the tray grid, and reads what the scene shows and logs.
/// </summary>
public sealed class MakerDesk : IDisposable
{
    public readonly HeadlessHost host;
    public readonly string assets;
    readonly bool ownsAssets;

    /// <param name="level">The maker level's file text (null: no file); written as MakeLevels/World_1/Level_1.</param>
    public MakerDesk(string? level, string? dataDir = null, string? assetsRoot = null, int world = 1, int levelNumber = 1)
    {
        ownsAssets = assetsRoot == null;
        assets = assetsRoot ?? Path.Combine(Path.GetTempPath(), "hexorra-maker-" + Guid.NewGuid().ToString("N"));
        if (level != null) WriteAsset(world, levelNumber, level);
        // The shipped language table and star tables, so the screens have their texts.
        var gameData = Path.Combine(ResourceStore.DefaultRoot, "GameData");
        Directory.CreateDirectory(Path.Combine(assets, "GameData"));
        foreach (var f in Directory.GetFiles(gameData)) File.Copy(f, Path.Combine(assets, "GameData", Path.GetFileName(f)), true);
        host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Maker, assetsRoot: assets, dataDir: dataDir,
                                prepare: e => (e.locals.Record<MakerChoice>().world, e.locals.Record<MakerChoice>().level) = (world, levelNumber));
        host.Step();
    }

    public static string Level(string positions, string pieces) => JsonSerializer.Serialize(new { positions, pieces });

    public void WriteAsset(int world, int level, string text)
    {
        var file = Path.Combine(assets, "MakeLevels", "World_" + world, "Level_" + level + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public MakeLevelController Maker => MakeLevelController.instance;
    public TileRegion2 Board => TileRegion2.instance;
    public List<Tile> Cells => MonoUtils.instance.backgroundTilesTransform.Children.Select(c => c.node.GetComponent<Tile>()!).ToList();
    public Tile Cell(int col, int row) => Cells.Single(t => t.position == new Vector2(col, row));
    public Piece2 Piece(int index) => (Piece2)Board.pieces[index];
    public string Status => host.FindNode("Status")!.GetComponent<Text>()!.text;
    public string Shown(string name) => host.FindNode(name)!.GetComponent<Text>()!.text;

    /// <summary>Log lines written since the desk opened, without their time stamps.</summary>
    public List<string> Log => host.logLines.Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
    public List<string> Info => Log.Where(l => l.StartsWith("INFO ")).Select(l => l[5..]).ToList();
    public List<string> Warnings => Log.Where(l => l.StartsWith("WARN ")).Select(l => l[5..]).ToList();

    public void ClickCell(int col, int row) => host.Click(Cell(col, row).transform.position);

    /// <summary>Presses a tool of the tool bar by its node name.</summary>
    public void Tool(string name)
    {
        host.Click(host.FindNode(name) ?? throw new InvalidOperationException("no tool " + name));
        host.Step();
    }

    public Vector3 TrayCell(int col, int row) => Board.bottomSlots[new Vector2(col, row)].transform.position;

    /// <summary>Presses the piece's reference cell (it must be the topmost piece there), carries it by an offset, lets go and waits.</summary>
    public void Drag(Piece2 piece, Vector3 to)
    {
        var from = piece.tileCenter.transform.position;
        host.Press(from);
        Assert.Equal(Hexorra.Board.Piece.Status.Dragging, piece.status);
        host.DragTo(to);
        host.Release();
        host.StepFor(1.5f);
    }

    /// <summary>Drags a piece so its reference cell lands on a tray-grid cell.</summary>
    public void DragToTray(Piece2 piece, int col, int row) => Drag(piece, TrayCell(col, row));

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    public void Dispose()
    {
        host.Dispose();
        if (ownsAssets) try { Directory.Delete(assets, true); } catch (IOException) { }
    }
}
