using System.Numerics;
using Hexorra.Board;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.Worlds;

namespace Hexorra.Tests.Daily;

/// <summary>
/// The real world screen and game scene on the shipped levels, with a clock the test sets. The player's hand: it taps
/// the daily card, drags every needed piece onto its place and goes back to the world screen.
/// </summary>
public sealed class DailyGame : IDisposable
{
    public readonly WorldsGame game;

    public DailyGame(DateTime now, Action<PrefStore>? seed = null)
    {
        game = new WorldsGame(seed: seed, device: d => d.Now = now);
    }

    public HeadlessHost host => game.host;
    public PrefStore Prefs => game.Prefs;
    public DailyCard Card => host.Find<DailyCard>()!;
    public string Streak => Text("DailyStreak");
    public string Date => Text("DailyDate");
    public bool DoneShown => host.FindNode("DailyDone")!.ActiveSelf;

    public DateTime Now { get => host.device.Now; set => host.device.Now = value; }

    /// <summary>A new day's clock as the player would meet it: the world screen is entered again, its daily gift taken.</summary>
    public void Reopen(DateTime now)
    {
        Now = now;
        TakeDailyGift();
        game.Visit(GameScenes.Worlds);
    }

    void TakeDailyGift() => Prefs.SetInt("day_action_" + WorldsScene.DailyGiftAction, game.Today);

    /// <summary>Taps the card, plays today's puzzle to the end with the fewest pieces, and comes back by the complete dialog; the level's texts.</summary>
    public string PlayToday()
    {
        TakeDailyGift(); // so the gift does not cover the world screen when the play comes back to it
        host.Click(host.FindNode("DailyPuzzle")!);
        host.StepFor(1.5f);
        Assert.Equal(GameScenes.Game, host.engine.ActiveScene);
        var board = TileRegion.instance;
        var level = MainController.instance.gameLevel;
        var texts = level.positions + "\n" + level.pieces;
        foreach (var piece in LevelText.ParsePieces(level.pieces, new List<LevelFault>()).Where(p => !p.IsRedundant))
        {
            var p = board.pieces[piece.Index];
            host.Press(p.tileCenter.transform.position);
            host.DragTo(board.slots[piece.Cells[0]].transform.position - p.upDelta);
            host.Release();
            host.StepFor(1.0f);
        }
        // The board fades cell by cell, then the complete dialog shows its buttons.
        host.StepFor(8f);
        Assert.Equal(3, EffectEvent.Instance.currentStarCount);
        host.Click(host.FindNode("NextButton")!);
        host.StepFor(1.5f);
        Assert.Equal(GameScenes.Worlds, host.engine.ActiveScene);
        game.Settle();
        return texts;
    }

    string Text(string name) => host.FindNode(name)!.GetComponent<Text>()!.text;

    public void Dispose() => game.Dispose();
}
