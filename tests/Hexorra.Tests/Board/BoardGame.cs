using System.Numerics;
using System.Text.Json;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Board;

/// <summary>
/// The real game scene on a level given by its two texts (written to a private assets folder), with helpers
/// that press and drag pieces the way a player does and record what the board reports.
/// </summary>
public sealed class BoardGame : IDisposable
{
    public readonly HeadlessHost host;
    readonly string assets;
    public readonly List<string> reports = new();
    public readonly int world, level;

    public BoardGame(string positions, string pieces, string? savedBoard = null, int world = 1, int level = 2, string? rawLevel = null,
                     Action<HeadlessHost>? beforeStart = null)
    {
        this.world = world;
        this.level = level;
        assets = Path.Combine(Path.GetTempPath(), "hexorra-assets-" + Guid.NewGuid().ToString("N"));
        var levelFile = Path.Combine(assets, "Levels", "World_" + world, "Level_" + level + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(levelFile)!);
        File.WriteAllText(levelFile, rawLevel ?? JsonSerializer.Serialize(new { positions, pieces }));
        var gameData = Path.Combine(ResourceStore.DefaultRoot, "GameData");
        if (Directory.Exists(gameData))
        {
            Directory.CreateDirectory(Path.Combine(assets, "GameData"));
            foreach (var f in Directory.GetFiles(gameData)) File.Copy(f, Path.Combine(assets, "GameData", Path.GetFileName(f)));
        }
        host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Game, assetsRoot: assets, prepare: e =>
        {
            // As the level screen leaves it: the store names this level.
            e.prefs.SetInt("WorldNo", world);
            e.prefs.SetInt("StageNo", level);
            if (savedBoard != null) e.prefs.SetString("level_data_" + world + "_" + level, savedBoard);
        });
        beforeStart?.Invoke(host);
        host.Step();
        Board.onComplete += n => reports.Add("complete " + n);
        Board.onPieceLanded += () => reports.Add("move");
        Board.onSound += s => reports.Add("sound " + s);
    }

    public string AssetName => "Levels/World_" + world + "/Level_" + level;
    public TileRegion Board => TileRegion.instance;
    public Piece Piece(int index) => Board.pieces[index];
    public List<string> Moves => reports.Where(r => r == "move").ToList();
    public List<string> Sounds => reports.Where(r => r.StartsWith("sound ")).ToList();

    /// <summary>World position of a board cell.</summary>
    public Vector3 Cell(int col, int row) => Board.slots[new Vector2(col, row)].transform.position;

    public List<Node> ActiveMarkers() =>
        MonoUtils.instance.highlightsTransform.Children.Where(c => c.node.ActiveSelf).Select(c => c.node).ToList();

    /// <summary>Presses the piece's reference cell, carries it so the reference cell hovers over <paramref name="target"/>, keeps holding.</summary>
    public void Carry(Piece piece, Vector3 target)
    {
        host.Press(piece.tileCenter.transform.position);
        Assert.Equal(Hexorra.Board.Piece.Status.Dragging, piece.status);
        // The piece rides above the pointer by its lift: aim the pointer that much lower.
        host.DragTo(target - piece.upDelta);
    }

    /// <summary>A whole drag of a piece to a world position, then time for the flight to end.</summary>
    public void Drop(Piece piece, Vector3 target)
    {
        Carry(piece, target);
        host.Release();
        Settle();
    }

    public void Drop(Piece piece, int col, int row, float settle = 1.5f)
    {
        Carry(piece, Cell(col, row));
        host.Release();
        host.StepFor(settle);
    }

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, was {actual}");

    public void Settle() => host.StepFor(1.5f);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(assets, true); } catch (IOException) { }
    }
}
