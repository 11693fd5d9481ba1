using Hexorra.Board;
using Hexorra.Localisation;
using Hexorra.Maker;
using Hexorra.Platform;
using Hexorra.Play;

namespace Hexorra.Scenes;

/// <summary>The game as the entry point hands it to a host: its scenes and the facts a host needs to start it.</summary>
public static class HexorraGame
{
    public static readonly HostedGame Facts = new()
    {
        scenes = GameScenes.All,
        sceneNames = new[] { "title", "worlds", "levels", "game", "home", "maker" },
        gameScene = GameScenes.Game,
        worlds = StarData.PlayableWorlds,
        levelsPerWorld = Const.MAX_LEVEL,
        // The game scene opens the level the store names; the maker opens the maker level of the same numbers.
        chooseLevel = (engine, world, level) =>
        {
            engine.prefs.SetInt(ProgressKeys.WorldNo, world);
            engine.prefs.SetInt(ProgressKeys.StageNo, level);
            var maker = engine.locals.Record<MakerChoice>();
            (maker.world, maker.level) = (world, level);
        },
        // A code from the command line opens from the home screen, as if pasted into "play a code" there.
        codeScene = GameScenes.Home,
        openCode = (_, code) => CodePlay.SetPending(code),
        fontTable = TransSystem.TablePath,
    };
}
