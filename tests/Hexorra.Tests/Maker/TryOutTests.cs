using System.Numerics;
using Hexorra.Board;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Maker;

/// <summary>Playing the author's level from the maker: the game's own play, rated by the level's own thresholds, and no trace in the progress.</summary>
public sealed class TryOutTests : IDisposable
{
    readonly string data = Path.Combine(Path.GetTempPath(), "hexorra-tryout-" + Guid.NewGuid().ToString("N"));
    const string Board = "0,0|0,1|1,0|1,1|";
    const string Pieces = "0,0-0,1-2,0|1,0-1,1-5,0|1,1-8,0-r|";
    static readonly string[] ProgressKeys =
        { "num_move_1_9", "World1_9", "unlocked_level_world_1", "WorldNo", "StageNo", "received_gift_1_9" };

    [Theory]
    [InlineData("NextButton")]
    [InlineData("BackButton")]
    public void A_level_played_to_three_stars_leaves_no_trace_and_the_complete_dialog_leads_back_to_the_maker(string button)
    {
        // Level 9 of world 1 has a gift and thresholds of its own in the journey; the try-out takes neither.
        using var desk = new MakerDesk(MakerDesk.Level(Board, Pieces), dataDir: data, levelNumber: 9);
        desk.host.engine.prefs.SetInt("hint", 4);
        // The player's own saved board of world 1 level 9 has nothing to do with the author's level 9.
        const string saved = "{\"piecesPrefs\":[{\"id\":0,\"boardPosition\":\"0,0\"}]}";
        desk.host.engine.prefs.SetString("level_data_1_9", saved);
        desk.Tool("TrayGridButton");
        desk.DragToTray(desk.Piece(0), 12, 3); // moved, but not yet written into the pieces text

        desk.Tool("PlayButton");
        desk.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Game, desk.host.engine.ActiveScene);
        var board = TileRegion.instance;
        Assert.Equal(3, board.pieces.Count);
        Assert.All(board.pieces, p => Assert.Equal(Piece.Status.OnBottom, p.status));
        Assert.Equal((2, 3, 4), (EffectEvent.Instance.star3, EffectEvent.Instance.star2, EffectEvent.Instance.star1));
        desk.host.Click(desk.host.FindNode("HintButton")!);
        Assert.Single(board.hintPieces);
        Assert.Equal(3, desk.host.engine.prefs.GetInt("hint")); // spent in the try-out, given back after it
        Drop(desk, board, 0, 0, 0);
        Drop(desk, board, 1, 1, 0);
        desk.host.StepFor(4f + GameScene.CelebrationHold); // the finished board celebrates before the dialog
        Assert.Equal(3, EffectEvent.Instance.currentStarCount);
        Assert.DoesNotContain(desk.host.FindAll<Hexorra.Play.GiftDialog>(), d => !d.IsDestroyed);

        desk.host.Click(desk.host.FindNode(button)!);
        desk.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Maker, desk.host.engine.ActiveScene);
        Assert.Null(TryOut.Current);
        var prefs = desk.host.engine.prefs;
        foreach (var key in ProgressKeys) Assert.False(prefs.HasKey(key), key + " was written");
        Assert.Equal(4, prefs.GetInt("hint"));
        Assert.Equal(saved, prefs.GetString("level_data_1_9"));
        prefs.Flush();
        var file = File.ReadAllText(Path.Combine(data, "prefs.json"));
        foreach (var key in ProgressKeys) Assert.DoesNotContain(key, file);

        // The desk is as it was left: the texts, the tray grid, each piece on its tray place.
        Assert.Equal(Pieces, desk.Maker.gameLevel.pieces);
        Assert.Equal(Board, desk.Maker.gameLevel.positions);
        Assert.Equal(17 * 7, desk.Board.bottomSlots.Count);
        MakerDesk.Near(desk.TrayCell(12, 3), desk.Piece(0).transform.position);
        Assert.Equal(new Vector2(12, 3), desk.Piece(0).boardPositions[0]);
        desk.DragToTray(desk.Piece(1), 12, 5);
        desk.Tool("AdjustButton");
        Assert.Equal("0,0-0,1-12,3|1,0-1,1-12,5|1,1-8,0-r|", desk.Maker.gameLevel.pieces);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Back_during_a_try_out_returns_to_the_maker_instead_of_pausing(bool byKey)
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, Pieces), dataDir: data);
        desk.Tool("PlayButton");
        desk.host.StepFor(1.5f);
        Assert.True(desk.host.FindNode("TryOutBackButton")!.ActiveSelf);
        if (byKey) desk.host.Back();
        else desk.host.Click(desk.host.FindNode("TryOutBackButton")!);
        desk.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Maker, desk.host.engine.ActiveScene);
        Assert.False(desk.host.engine.prefs.InScratch);
    }

    [Fact]
    public void The_way_back_of_a_try_out_is_hidden_in_the_journey()
    {
        using var game = new Hexorra.Tests.Play.PlayGame(1, 2);
        game.host.StepFor(0.2f);
        Assert.False(game.Find("TryOutBackButton")!.ActiveSelf);
        Assert.Null(TryOut.Current);
    }

    [Fact]
    public void A_level_not_yet_cut_does_not_start_and_says_why()
    {
        using var desk = new MakerDesk(MakerDesk.Level(Board, ""), dataDir: data);
        desk.Tool("PlayButton");
        desk.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Maker, desk.host.engine.ActiveScene);
        Assert.StartsWith("Not playable yet", desk.Status);
        Assert.False(desk.host.engine.prefs.InScratch);
    }

    /// <summary>Drags a game piece so its reference cell lands on a board cell.</summary>
    static void Drop(MakerDesk desk, TileRegion board, int piece, int col, int row)
    {
        var p = board.pieces[piece];
        desk.host.Press(p.tileCenter.transform.position);
        desk.host.DragTo(board.slots[new Vector2(col, row)].transform.position - p.upDelta);
        desk.host.Release();
        desk.host.StepFor(1.0f);
    }

    public void Dispose()
    {
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}
