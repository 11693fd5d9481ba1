/*
 * Compares the values in HexorraGame.Facts with the scene list, the difficulty constants and the
 * asset files on disk, then plays them through a HeadlessHost. The second test reads the results
 * from the static MainController and TileRegion instances, which hold the running scene only after
 * the host has stepped.
 */
using Hexorra.LevelGen;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.LevelGen;

namespace Hexorra.Tests.Desktop;

/// <summary>The facts the entry point hands the hosts are the shipped game's own.</summary>
public sealed class HostedGameTests
{
    [Fact]
    public void The_facts_name_every_scene_and_every_level_the_game_ships()
    {
        var game = HexorraGame.Facts;
        Assert.Same(GameScenes.All, game.scenes);
        Assert.Equal(game.scenes.Count, game.sceneNames.Count);
        Assert.Equal(DifficultyCurve.WORLDS, game.worlds);
        Assert.Equal(DifficultyCurve.LEVELS, game.levelsPerWorld);
        Assert.True(File.Exists(AssetWriter.LevelPath(LevelAssets.Root, game.worlds, game.levelsPerWorld)));
        // Together with the line before, this pins the count: the last world has its final level
        // and none after it.
        Assert.False(File.Exists(AssetWriter.LevelPath(LevelAssets.Root, game.worlds, game.levelsPerWorld + 1)));
        Assert.NotNull(game.fontTable);
        Assert.True(File.Exists(Path.Combine(LevelAssets.Root, game.fontTable + ".json")));
    }

    [Fact]
    public void Choosing_a_level_before_the_first_scene_opens_that_level_in_the_game_scene()
    {
        var game = HexorraGame.Facts;
        // prepare chooses world 2, level 17 before the first step, so the scene opens on it.
        using var host = new HeadlessHost(game.scenes, startScene: game.gameScene, prepare: e => game.chooseLevel!(e, 2, 17));
        host.Step();
        Assert.Equal((2, 17), (MainController.instance.world, MainController.instance.level));
        // Stones are filtered out because the expected slots cover only the other cells.
        var cells = LevelText.ParseBoard(LevelAssets.Level(2, 17).positions, new List<LevelFault>()).Where(c => !c.IsStone);
        Assert.Equal(cells.Select(c => c.Position), Hexorra.Board.TileRegion.instance.slots.Keys);
    }
}
