using System.Globalization;
using System.Numerics;
using Hexorra.Board;
using Hexorra.Levels;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.KillCampaign;

/// <summary>
/// A player that never stops: it opens the next level, drags each needed piece onto its place as a hand would,
/// and after every landing bumps a counter and flushes, telling the campaign on stdout once a flush is done.
/// </summary>
static class Player
{
    public const string FlushCounter = "campaign_flushes";
    public const string LevelCounter = "campaign_levels";

    public static int Run(string dataDir)
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: -1, dataDir: dataDir);
        var prefs = host.engine.prefs;
        Console.WriteLine(prefs.Problem == SaveProblem.FolderInUse ? "folder in use" : "started");
        while (true)
        {
            int played = prefs.GetInt(LevelCounter, 0);
            int world = played / Const.MAX_LEVEL % 4 + 1, level = played % Const.MAX_LEVEL + 1;
            GameState.chosenWorld = world;
            GameState.chosenLevel = level;
            prefs.SetInt(ProgressKeys.WorldNo, world);
            prefs.SetInt(ProgressKeys.StageNo, level);
            SceneLoader.Load(GameScenes.Game); // a scene start flushes on its own as well
            host.StepFrames(3);
            var board = TileRegion.instance;
            var pieces = LevelText.ParsePieces(MainController.instance.gameLevel.pieces, new List<LevelFault>());
            foreach (var entry in pieces.Where(p => !p.IsRedundant))
            {
                var piece = board.pieces.First(p => p.id == entry.Index);
                if (piece.status == Piece.Status.OnBoard) continue;
                host.Press(piece.tileCenter.transform.position);
                host.DragTo(board.slots[entry.Cells[0]].transform.position - piece.upDelta);
                host.Release();
                host.StepFor(0.6f);
                int flushes = prefs.GetInt(FlushCounter, 0) + 1;
                prefs.SetInt(FlushCounter, flushes);
                prefs.Flush();
                Console.WriteLine("flushed " + flushes.ToString(CultureInfo.InvariantCulture));
            }
            host.StepFor(2f);
            prefs.SetInt(LevelCounter, played + 1);
        }
    }
}
