using System.Numerics;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Game;

namespace Hexorra.Tests.Play;

/// <summary>The finished board is held in view for its celebration, which a tap or a key cuts short.</summary>
public sealed class CelebrationTests
{
    static void LandLast(PlayGame g)
    {
        g.Drop(0, 0, 0);
        var p = g.Board.pieces[1];
        g.host.Press(p.tileCenter.transform.position);
        g.host.DragTo(g.Board.slots[new Vector2(1, 1)].transform.position - p.upDelta);
        g.host.Release();
        for (int i = 0; i < 60 && !g.Board.IsCelebrating; i++) g.host.Step(); // the flight onto the board
        Assert.True(g.Board.IsCelebrating);
    }

    static bool PanelShown(PlayGame g) => g.host.Find<CompleteEvent>() != null;
    static IEnumerable<Image> PieceCells(PlayGame g) => g.Board.pieces.SelectMany(p => p.tiles).Select(t => t.Image!);

    [Fact]
    public void The_finished_board_stays_undimmed_while_a_wave_of_light_crosses_it_and_sparks_fly_then_it_fades()
    {
        using var g = new PlayGame(1, 3);
        LandLast(g);
        var layer = g.Find("Glow")!.transform;
        var clearBG = g.Find("ClearBG")!;
        Assert.Contains(layer.Children, c => c.node.name == "Spark");
        // The wave starts at the bottom left: the cell at (0,0) lights before the one at (2,1).
        var glows = layer.Children.Where(c => c.node.name == "Glow").Select(c => c.node.GetComponent<Image>()!).ToList();
        var first = glows.Single(i => i.transform.localPosition == g.Board.slots[new Vector2(0, 0)].transform.localPosition);
        var last = glows.Single(i => i.transform.localPosition == g.Board.slots[new Vector2(2, 1)].transform.localPosition);
        g.host.StepFor(0.12f);
        Assert.True(first.color.a > last.color.a + 0.1f, $"first {first.color.a}, last {last.color.a}");

        g.host.StepFor(g.Board.celebrationHold - 0.25f);
        Assert.All(PieceCells(g), i => Assert.Equal(1f, i.color.a)); // still whole
        Assert.False(clearBG.ActiveSelf);
        Assert.False(PanelShown(g));
        g.host.StepFor(0.9f);
        Assert.True(clearBG.ActiveSelf);
        Assert.All(PieceCells(g), i => Assert.Equal(0f, i.color.a));
        g.host.StepFor(0.5f);
        Assert.True(PanelShown(g));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tap_or_a_key_skips_to_the_fade_and_the_dialog_and_the_result_is_stored_all_the_same(bool tap)
    {
        using var g = new PlayGame(1, 3);
        LandLast(g);
        Assert.Equal(4, LevelController.GetUnlockLevel(1)); // stored when the board was covered
        Assert.Equal("{\"piecesPrefs\":[]}", UtilsGame.GetLevelData(1, 3));
        g.host.Step();
        if (tap) g.host.Click(new Vector3(2.5f, 4f, 0f)); // anywhere, far from the board
        else g.host.Key(KeyCode.Space);
        Assert.False(g.Board.IsCelebrating);
        g.host.StepFor(0.3f);
        Assert.Contains(PieceCells(g), i => i.color.a < 1f); // fading already
        g.host.StepFor(MainController.SkippedDialogDelay);
        Assert.True(PanelShown(g));
        Assert.Equal(3, g.Prefs.GetInt("World1_3")); // two moves: rated and stored as a play sat through would be
        Assert.Equal(4, LevelController.GetUnlockLevel(1));
        Assert.False(g.host.Find<BoardCelebration>()!.catcher.ActiveSelf);
    }
}
