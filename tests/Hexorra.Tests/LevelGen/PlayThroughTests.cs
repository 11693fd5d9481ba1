using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.LevelGen;

/// <summary>
/// Every committed level, opened by the real game scene from the shipped assets and finished by dragging
/// each needed piece to its place as a player does: it loads without a fault and earns three stars.
/// </summary>
public sealed class PlayThroughTests
{
    public static TheoryData<int> Worlds => new() { 1, 2, 3, 4 };

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_level_loads_cleanly_and_its_solution_earns_three_stars(int world)
    {
        for (int level = 1; level <= DifficultyCurve.LEVELS; level++)
        {
            using var host = Open(world, level);
            string where = $"World {world} level {level}";
            var board = TileRegion.instance;
            Assert.True(board.pieces.Count > 0, where);
            Assert.True(Faults(host).Count == 0, $"{where}: {string.Join(" / ", Faults(host))}");
            AssertTrayInsideItsPlate(host, where);

            var needed = board.pieces.Where(p => !p.isRedundant).ToList();
            foreach (var piece in needed)
            {
                var place = board.slots[piece.defaultPositions[0]].transform.position;
                host.Press(piece.tileCenter.transform.position);
                host.DragTo(place - piece.upDelta);
                host.Release();
                for (int frame = 0; frame < 120 && piece.status == Piece.Status.OnTween; frame++) host.Step();
                Assert.True(piece.status == Piece.Status.OnBoard, $"{where}: piece {piece.id} did not land");
                Assert.Equal(piece.defaultPositions, piece.boardPositions);
            }
            host.StepFor(board.slots.Count * 0.03f + 4f);

            Assert.Equal(needed.Count, EffectEvent.Instance.currentMove);
            Assert.True(3 == EffectEvent.Instance.currentStarCount, $"{where}: rated {EffectEvent.Instance.currentStarCount} stars");
            Assert.Equal(3, host.engine.prefs.GetInt("World" + world + "_" + level));
            Assert.True(Faults(host).Count == 0, $"{where}: {string.Join(" / ", Faults(host))}");
        }
    }

    /// <summary>
    /// Every piece cell and outline cell of the tray, as drawn, lies inside the tray's plate with room to
    /// spare on every side, so no piece draws over the plate's border.
    /// </summary>
    static void AssertTrayInsideItsPlate(HeadlessHost host, string where)
    {
        var plate = host.FindNode("TrayPlate")!.transform;
        var (left, bottom, right, top) = WorldBox(plate);
        float margin = GameScene.TrayMargin * 0.6f * plate.lossyScale.X;
        var cells = TileRegion.instance.pieces.SelectMany(p => p.tiles).Select(t => t.transform)
            .Concat(MonoUtils.instance.bottomRegionBGTransform.Children).ToList();
        Assert.NotEmpty(cells);
        foreach (var cell in cells)
        {
            var (l, b, r, t) = WorldBox(cell);
            Assert.True(l >= left + margin && r <= right - margin && b >= bottom + margin && t <= top - margin,
                $"{where}: a tray cell at ({cell.position.X:0.00}, {cell.position.Y:0.00}) reaches within {margin:0.000} of the plate's edge");
        }
    }

    static (float left, float bottom, float right, float top) WorldBox(Transform t)
    {
        var half = t.size * new Vector2(t.lossyScale.X, t.lossyScale.Y) / 2f;
        return (t.position.X - half.X, t.position.Y - half.Y, t.position.X + half.X, t.position.Y + half.Y);
    }

    /// <summary>
    /// The game scene on a level of the shipped assets, as the level screen leaves it. The level's gift is
    /// taken already, as on a second visit, and the game rated, so that no gift dialog or rating prompt stands
    /// between the player and the board.
    /// </summary>
    static HeadlessHost Open(int world, int level)
    {
        var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Game, prepare: e =>
        {
            e.prefs.SetInt("WorldNo", world);
            e.prefs.SetInt("StageNo", level);
            e.prefs.SetInt("unlocked_level_world_" + world, level);
            e.prefs.SetInt(ProgressKeys.ReceivedGift(world, level), 1);
            e.prefs.SetInt(ProgressKeys.RateDone, 1);
        });
        host.Step();
        return host;
    }

    /// <summary>Warnings and errors about the level or its star table (other assets are not this test's business).</summary>
    static List<string> Faults(HeadlessHost host) =>
        host.logLines.Where(l => (l.Contains(" WARN ") || l.Contains(" ERROR "))
            && (l.Contains("Levels/World_") || l.Contains("Star table") || l.Contains("cannot be rated"))).ToList();
}
