/*
 * Checks the two comfort settings by running the real menu and game scenes in a headless host and
 * reading sprites, scales, alphas and sounds from them. The switch test clicks through the
 * settings dialog and starts a second game on the same data folder; the others write the
 * preference in the prepare callback or leave it unset. Animation checks depend on how much time
 * has been stepped since the triggering action, so adding or moving a step changes what they
 * measure.
 */
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes.Board;
using Hexorra.Tests.Framework;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Keyboard;

/// <summary>The patterns and reduced-motion switches: kept in the store, and what they change on screen.</summary>
public sealed class ComfortTests
{
    /// <summary>
    /// Gives null both when the tile has no mark node and when that node is inactive, so the tests
    /// need not tell the two apart.
    /// </summary>
    static Sprite? MarkOf(Tile tile) =>
        tile.gameObject.Find(PatternMarks.MarkName) is { ActiveSelf: true } mark ? mark.GetComponent<Image>()!.sprite : null;

    /// <summary>
    /// Steps half a second after the tap before looking; Single then fails unless exactly one
    /// dialog is showing.
    /// </summary>
    static Dialog OpenSettings(MenuGame g)
    {
        g.Tap("SettingsButton");
        g.host.StepFor(0.5f);
        return g.host.FindAll<Dialog>().Single(d => d.IsShowing());
    }

    [Theory]
    [InlineData("PatternsToggle", Comfort.PatternsKey)]
    [InlineData("ReducedMotionToggle", Comfort.ReducedMotionKey)]
    public void Each_switch_of_the_settings_starts_off_and_is_kept_like_the_music_switch(string toggle, string key)
    {
        // A fresh folder per case keeps settings stored by another run from turning a switch on
        // beforehand.
        var dataDir = Path.Combine(Path.GetTempPath(), "hexorra-comfort-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = new MenuGame(dataDir: dataDir))
            {
                var dialog = OpenSettings(g);
                var button = dialog.gameObject.GetComponentsInChildren<ButtonComfortToggle>().Single(b => b.name == toggle);
                Assert.False(button.IsOn);
                // Counted after the dialog is open, so a click sound from opening it is not taken
                // for the switch's own.
                int clicks = g.host.sounds.Count(s => s.clip == "click");
                g.host.Click(button.gameObject);
                Assert.True(button.IsOn);
                Assert.Equal(1, g.Prefs.GetInt(key));
                Assert.Equal(button.on, button.image!.sprite);
                Assert.Equal(clicks + 1, g.host.sounds.Count(s => s.clip == "click"));
                g.host.engine.Shutdown();
            }
            // The first game has been shut down and disposed by now, so the switch can only be on
            // because the folder kept it.
            using (var again = new MenuGame(dataDir: dataDir))
            {
                var button = OpenSettings(again).gameObject.GetComponentsInChildren<ButtonComfortToggle>().Single(b => b.name == toggle);
                Assert.True(button.IsOn);
                Assert.Equal(button.on, button.image!.sprite);
            }
        }
        finally { try { Directory.Delete(dataDir, true); } catch (IOException) { } }
    }

    [Fact]
    public void With_patterns_on_every_piece_cell_carries_the_mark_of_its_colour_and_no_two_colours_share_one()
    {
        using var g = new PlayGame(1, 2, prepare: e => e.prefs.SetInt(Comfort.PatternsKey, 1));
        g.host.Step();
        // Marks are chosen by piece id modulo the number of marks, so ids 0 and 1 take the first
        // two and higher ids wrap round.
        foreach (var piece in g.Board.pieces)
            Assert.All(piece.tiles, t => Assert.Equal(PatternMarks.Marks[piece.id % PatternMarks.Marks.Length], MarkOf(t)));
        Assert.NotEqual(MarkOf(g.Board.pieces[0].tiles[0]), MarkOf(g.Board.pieces[1].tiles[0]));
        Assert.Equal(MonoUtils.instance.tileSprites.Count, PatternMarks.Marks.Distinct().Count());

        // A hint copy shows the mark of the piece it helps; switching off takes every mark away at once.
        g.host.Key(KeyCode.H);
        g.host.Step();
        var copy = g.Board.hintPieces.Single();
        Assert.Equal(MarkOf(g.Board.pieces.First(p => p.id == copy.id).tiles[0]), MarkOf(copy.tiles[0]));
        // No frame is stepped between this call and the check, so the marks on pieces and hint
        // copies must go within the call itself.
        Comfort.SetPatterns(false);
        Assert.All(g.Board.pieces.Concat(g.Board.hintPieces).SelectMany(p => p.tiles), t => Assert.Null(MarkOf(t)));
    }

    /// <summary>
    /// The preference is left unset here, so this also pins down that patterns are off by default.
    /// </summary>
    [Fact]
    public void Without_patterns_no_piece_carries_a_mark()
    {
        using var g = new PlayGame(1, 2);
        g.host.Step();
        Assert.All(g.Board.pieces.SelectMany(p => p.tiles), t => Assert.Null(MarkOf(t)));
    }

    [Fact]
    public void With_reduced_motion_a_dialog_fades_in_without_growing_and_closes_on_the_same_time()
    {
        using var g = new MenuGame(prepare: e => e.prefs.SetInt(Comfort.ReducedMotionKey, 1));
        g.Tap("SettingsButton");
        // A single step catches the dialog early in its opening, when the panel must already be
        // full size while the alpha is still below 1.
        g.host.Step();
        var dialog = g.host.FindAll<Dialog>().Single(d => d.IsShowing());
        var panel = dialog.gameObject.Find("Panel")!.transform;
        var group = dialog.GetComponent<CanvasGroup>()!;
        Assert.Equal(1f, panel.localScale.X);
        Assert.True(group.alpha < 1f);
        g.host.StepFor(0.4f);
        Assert.Equal(1f, group.alpha);
        Assert.Equal(1f, panel.localScale.X);

        dialog.Close();
        g.host.StepFor(0.1f);
        Assert.False(dialog.IsDestroyed); // it still takes its closing time
        Assert.Equal(1f, panel.localScale.X);
        // Together with the 0.1 s above this makes 0.4 s, so closing must take longer than 0.1 s
        // and be over by 0.4 s.
        g.host.StepFor(0.3f);
        Assert.True(dialog.IsDestroyed);
    }

    [Fact]
    public void With_reduced_motion_a_covered_board_vanishes_in_its_sweep_and_the_dialog_comes_as_late_as_ever()
    {
        using var g = new PlayGame(1, 2, prepare: e => e.prefs.SetInt(Comfort.ReducedMotionKey, 1));
        g.Drop(0, 0, 0);
        var last = g.Board.pieces[1];
        g.host.Press(last.tileCenter.transform.position);
        // The pointer aims at the slot's position less the piece's upDelta, not at the slot
        // itself.
        g.host.DragTo(g.Board.slots[new System.Numerics.Vector2(1, 1)].transform.position - last.upDelta);
        g.host.Release();
        // Stops on the frame the piece lands, so the times below count from there; after 120
        // frames it gives up and the later checks fail.
        for (int i = 0; i < 120 && last.status != Piece.Status.OnBoard; i++) g.host.Step();
        // The finished board celebrates as long as ever, glowing, but no sparks fly.
        g.host.StepFor(0.1f);
        Assert.Null(g.host.FindNode("Spark"));
        // With the 0.1 s above, this ends 0.4 s after the hold. The last of six cells starts 5 ×
        // 0.03 = 0.15 s into the sweep, so a half-second fade would still be visible.
        g.host.StepFor(Hexorra.Scenes.GameScene.CelebrationHold + 0.3f);
        // Six cells, 0.03 s apart: all gone well within a fade's half second, none half-faded.
        Assert.All(g.Board.pieces.SelectMany(p => p.tiles), t => Assert.Equal(0f, t.Image!.color.a));
        Assert.Null(g.host.FindAll<CompleteDialog>().FirstOrDefault(d => d.IsShowing()));
        // Adds 0.18 s for the six cells and 0.7 s more; the dialog must be absent before this step
        // and showing after it.
        g.host.StepFor(6 * 0.03f + 0.7f);
        Assert.NotNull(g.host.FindAll<CompleteDialog>().FirstOrDefault(d => d.IsShowing()));
    }

    /// <summary>
    /// The unreduced case proves that the measurements can detect motion, without which the reduced
    /// case would pass on a title that never moves.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_reduced_motion_the_title_stands_still_and_without_it_the_mark_pops_and_play_pulses(bool reduced)
    {
        using var g = new MenuGame(prepare: e => e.prefs.SetInt(Comfort.ReducedMotionKey, reduced ? 1 : 0));
        var holder = g.Node("PlayHolder").transform;
        var cells = g.host.Find<Hexorra.Scenes.Ui.HexLogo>()!.transform.Children.Where(c => c.node.GetComponent<Image>() != null).ToList();
        // Read before any time is stepped, while cells that pop in are still below full size.
        bool poppedIn = cells.Any(c => c.localScale.X < 0.99f);
        var sizes = new List<float>();
        // Samples the scale 40 times over two seconds, so a pulse is caught at whatever moment it
        // peaks.
        for (int i = 0; i < 40; i++) { g.host.StepFor(0.05f); sizes.Add(holder.localScale.X); }
        Assert.Equal(!reduced, poppedIn);
        Assert.Equal(!reduced, sizes.Max() > 1.01f);
    }
}
