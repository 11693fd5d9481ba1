/*
 * Runs whole screens in a headless host and reads the draw list as a record of what is painted and
 * in which order. A later entry lies on top of an earlier one, so comparing positions of node
 * paths shows what covers what.
 */
using Hexorra.Platform;
using Hexorra.Scenes;
using Hexorra.Scenes.Ui;

namespace Hexorra.Tests.Scenes;

/// <summary>What the screens paint, read from the draw list.</summary>
public sealed class DrawnSceneTests
{
    [Fact]
    public void The_pause_dialog_draws_over_the_dimmed_game_screen()
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Game);
        host.StepFor(0.5f);
        host.Back();
        host.StepFor(1f);
        var drawn = host.Drawn();
        // Keeps the order of the draw list, so an index found here also fits drawn.
        var paths = drawn.Select(d => d.path).ToList();

        int lastHud = paths.FindLastIndex(p => p.StartsWith("Game/Hud/"));
        int veil = paths.IndexOf("Game/DialogOverlay");
        int firstDialog = paths.FindIndex(p => p.StartsWith("PauseDialog/"));
        // The search gives -1 for a missing path. Requiring lastHud to be at least 0 and each next
        // index to be larger therefore also proves that all three were painted.
        Assert.True(lastHud >= 0 && veil > lastHud && firstDialog > veil, $"HUD {lastHud}, veil {veil}, dialog {firstDialog}");
        Assert.Equal(Palette.Overlay.a, drawn[veil].opacity, 3);

        // Each round button: shadow, face, shine, then its pictogram on top.
        var resume = paths.Where(p => p.StartsWith("PauseDialog/Panel/Resume/")).Select(p => p[(p.LastIndexOf('/') + 1)..]);
        // The whole sequence is compared, so an extra layer fails as well as a wrong order.
        Assert.Equal(new[] { "Shadow", "Face", "Shine", "Icon" }, resume);
    }

    [Fact]
    public void The_quit_panel_covers_the_title_and_goes_again_on_the_next_back()
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Title);
        host.StepFor(1f);
        // The panel must be absent first, or finding it after the back key would prove nothing.
        Assert.DoesNotContain(host.Drawn(), d => d.path.StartsWith("Title/QuitGUI/"));

        host.Back();
        host.StepFor(1f);
        var paths = host.Drawn().Select(d => d.path).ToList();
        int play = paths.IndexOf("Title/PlayHolder/PlayButton/Face");
        int dim = paths.IndexOf("Title/QuitGUI/Dim");
        Assert.True(play >= 0 && dim > play, $"play {play}, dim {dim}");

        host.Back();
        host.StepFor(0.5f);
        Assert.DoesNotContain(host.Drawn(), d => d.path.StartsWith("Title/QuitGUI/"));
    }
}
