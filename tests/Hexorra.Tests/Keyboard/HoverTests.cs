/*
 * Drives a headless game with a simulated mouse and checks the size and face sprite of the node
 * under it along with the pointer shape the event system reports. Each test builds its own game
 * and disposes it, so no hover carries over. Rest values are read before the first hover, because
 * the later assertions are measured against them.
 */
using System.Numerics;
using Hexorra.Platform;
using Hexorra.Tests.Framework;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Keyboard;

/// <summary>The mouse at rest: what lies under it shows it, and the pointer tells what can be pressed.</summary>
public sealed class HoverTests
{
    static Image Face(Node button) => button.Find("Face")!.GetComponent<Image>()!;

    [Fact]
    public void A_button_under_the_mouse_brightens_and_rises_and_is_itself_again_when_the_mouse_leaves()
    {
        using var g = new MenuGame();
        var settings = g.Node("SettingsButton");
        var restScale = settings.transform.localScale;
        var restSprite = Face(settings).sprite!;

        g.host.Hover(settings.transform.position);
        Assert.Equal(restScale * Button.HoverScale, settings.transform.localScale);
        var lit = Face(settings).sprite!;
        // Only blue must strictly rise. Red and green may stay level, so a face whose red or green
        // is already full still passes.
        Assert.True(lit.fill.r >= restSprite.fill.r && lit.fill.g >= restSprite.fill.g && lit.fill.b > restSprite.fill.b);
        Assert.Equal(PointerShape.Hand, g.host.engine.events.Shape);

        g.host.Hover(new Vector3(0f, 5f, 0f)); // the sky
        Assert.Equal(restScale, settings.transform.localScale);
        Assert.Equal(restSprite, Face(settings).sprite);
        Assert.Equal(PointerShape.Arrow, g.host.engine.events.Shape);
    }

    [Fact]
    public void A_press_under_the_mouse_dips_from_the_raised_size_and_leaving_restores_the_rest_size()
    {
        using var g = new MenuGame();
        var sound = g.Node("SoundToggle");
        var restScale = sound.transform.localScale;
        g.host.Hover(sound.transform.position);
        g.host.Press(sound.transform.position);
        var held = sound.transform.localScale;
        // This is only an upper bound: the held size must be below the raised size, by however
        // much.
        Assert.True(held.X < restScale.X * Button.HoverScale);
        // Letting go leaves the mouse over the button, so it returns to the raised size; only
        // Unhover brings back the rest size.
        g.host.Release();
        Assert.Equal(restScale * Button.HoverScale, sound.transform.localScale);
        g.host.Unhover();
        Assert.Equal(restScale, sound.transform.localScale);
    }

    [Fact]
    public void A_finger_never_hovers_so_nothing_lights_before_the_mouse_comes()
    {
        using var g = new MenuGame();
        var play = g.Node("PlayButton");
        var before = Face(play).sprite;
        g.host.StepFor(0.5f); // the pointer of a touch screen rests at the middle, where Play is
        Assert.Equal(before, Face(play).sprite);
        Assert.Equal(PointerShape.Arrow, g.host.engine.events.Shape);
    }

    [Fact]
    public void Over_the_board_the_hand_shows_on_pieces_that_can_be_picked_up_and_not_on_empty_cells()
    {
        using var g = new PlayGame(1, 2);
        var piece = g.Board.pieces[0];
        g.host.Hover(piece.tileCenter.transform.position);
        Assert.Equal(PointerShape.Hand, g.host.engine.events.Shape);
        g.host.Hover(g.Board.slots[new Vector2(2, 1)].transform.position);
        Assert.Equal(PointerShape.Arrow, g.host.engine.events.Shape);

        g.Solve(); // a finished board takes no more moves
        // The position is read again, since solving may have moved the piece since the first
        // hover.
        g.host.Hover(piece.tileCenter.transform.position);
        Assert.Equal(PointerShape.Arrow, g.host.engine.events.Shape);
    }
}
