/*
 * Measures how often the screen would be redrawn by driving a headless host through the Window
 * helper and counting the frames its FramePacer accepts. Each frame is reduced to a ScreenPrint
 * with a still and an ambient part: a change in the still part is drawn at once, while ambient
 * motion is drawn at a lower rate. After Input.SettleAfter seconds without input the title holds
 * still and little but a refresh each second remains. The later tests check the print itself,
 * since a change it missed would never reach the screen.
 */
using System.Numerics;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Scenes;
using Hexorra.Tests.Play;

namespace Hexorra.Tests.Scenes;

/// <summary>The window sleeps when nothing on screen changes, and wakes at once for input, a tween or a timer.</summary>
public sealed class RestTests
{
    /// <summary>Steps frames as the desktop host does and counts the frames the pacer would draw.</summary>
    sealed class Window
    {
        readonly HeadlessHost host;
        /// <summary>
        /// The pacer judges a frame against what went before, so one Window must follow a host for
        /// the whole test.
        /// </summary>
        public readonly FramePacer pacer = new();
        readonly List<DrawItem> items = new();

        public Window(HeadlessHost host) { this.host = host; }

        /// <summary>
        /// Steps the game first and prints the screen afterwards, so a change made in this step
        /// counts for this same frame. Returns whether the pacer would draw it.
        /// </summary>
        public bool Frame()
        {
            host.Step();
            host.engine.BuildDrawList(items);
            return pacer.ShouldDraw(ScreenPrint.Of(items, host.engine.camera), HeadlessHost.FrameTime,
                                    idle: host.engine.IdleTime >= Input.SettleAfter);
        }

        /// <summary>
        /// Runs 60 steps for each simulated second and returns how many were drawn. Rounding keeps
        /// a product such as 0.9 * 60 from losing a frame to float error.
        /// </summary>
        public int Frames(float seconds)
        {
            int drawn = 0;
            for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++) if (Frame()) drawn++;
            return drawn;
        }
    }

    [Fact]
    public void The_title_draws_its_drifting_sky_at_the_ambient_rate_then_rests_once_nobody_plays()
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Title);
        var window = new Window(host);
        window.Frames(3f); // past the logo's pop-in, drawn at full rate
        // Two seconds are 120 steps, and 30 pictures a second make about 60 of them drawn. The
        // range leaves room for where the count begins.
        int drawn = window.Frames(2f);
        // The sky, the floating logo and the pulsing Play button move, but only at 30 pictures a second.
        Assert.InRange(drawn, 55, 62);

        window.Frames(Input.SettleAfter);
        int resting = window.Frames(3f);
        // Held still: only the one-a-second refresh.
        Assert.InRange(resting, 2, 4);
    }

    [Fact]
    public void A_touch_wakes_the_settled_title_within_a_frame_or_two()
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Title);
        var window = new Window(host);
        window.Frames(Input.SettleAfter + 2f);
        var drift = host.FindNode("drift")!.transform;
        var before = drift.localPosition;
        // The drift must not move at all here, so the rest comes from the sky standing still, not
        // from skipped drawing.
        window.Frames(1.5f);
        Assert.Equal(before, drift.localPosition);

        host.Press(new Vector3(-3f, -6f, 0f)); // on the sky, away from every button
        host.Release();
        // The second frame is stepped only if the first was not drawn.
        Assert.True(window.Frame() || window.Frame(), "the first frames after a touch are drawn");
        Assert.NotEqual(before, drift.localPosition);
        Assert.InRange(window.Frames(1f), 28, 32);
    }

    [Fact]
    public void A_tween_or_a_timer_is_drawn_at_once_on_a_screen_at_rest()
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Title);
        var window = new Window(host);
        window.Frames(Input.SettleAfter + 2f);
        window.Frames(0.5f);
        // Shows that the screen is at rest just before the tween. The refresh each second still
        // runs, so changing the waits above could land it on this very frame.
        Assert.False(window.Frame());

        var copyright = host.FindNode("Copyright")!;
        Tween.MoveLocal(copyright.transform, copyright.transform.localPosition + new Vector3(0f, 40f, 0f), 0.5f);
        Assert.True(window.Frame(), "a tween's first step");
        // Half a second is 30 frames, and the first was already taken by the assert above.
        Assert.InRange(window.Frames(0.5f), 28, 30); // every frame of its way
        // Shorter than a second, so one refresh at most can fall into it.
        Assert.InRange(window.Frames(0.9f), 0, 1);   // done moving, the screen rests again

        var text = copyright.GetComponent<Text>()!;
        // Written with its namespace because System.Threading has a Timer as well.
        Hexorra.Framework.Timer.Schedule(host.Find<FirstSceneController>()!, 0.25f, () => text.text = "later");
        bool drawn = false;
        // A quarter of a second is about 15 frames, so 20 are enough. The loop ends on the frame
        // that changed the text, which leaves in drawn the answer for exactly that frame.
        for (int i = 0; i < 20 && text.text != "later"; i++) drawn = window.Frame();
        Assert.Equal("later", text.text);
        Assert.True(drawn, "the frame where the timer changed the text is drawn");
    }

    [Fact]
    public void Under_a_dialog_the_sky_holds_still_and_the_title_rests_until_the_dialog_goes()
    {
        using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Title);
        var window = new Window(host);
        window.Frames(3f);
        host.Click(host.FindNode("SettingsButton")!);
        window.Frames(1.5f); // the dialog's opening
        var drift = host.FindNode("drift")!.transform;
        var before = drift.localPosition;
        // Three seconds bring about three refreshes and nothing else, although the title's sky
        // would otherwise be moving.
        Assert.InRange(window.Frames(3f), 2, 4);
        Assert.Equal(before, drift.localPosition);

        host.Back();
        window.Frames(1.5f);
        Assert.NotEqual(before, drift.localPosition);
        Assert.InRange(window.Frames(1f), 28, 32);
    }

    [Fact]
    public void A_paused_level_rests_while_in_play_only_the_hint_glow_breathes()
    {
        using var g = new PlayGame(1, 2);
        var window = new Window(g.host);
        window.Frames(2f);
        Assert.InRange(window.Frames(2f), 55, 62); // the glow, at the ambient rate
        window.Frames(Input.SettleAfter);
        // About 30 pictures in three seconds, against about 60 in two while the player was active.
        Assert.InRange(window.Frames(3f), 28, 32); // nobody there: a slower breath, 10 pictures a second
        g.host.Click(g.Find("PauseButton")!);
        window.Frames(1f);
        // The pause dialog stops even the slow glow, which leaves the refresh alone.
        Assert.InRange(window.Frames(3f), 2, 4);
    }

    /// <summary>
    /// Each row names one visible change and applies it to an image or a text, ignoring the other.
    /// A new property that affects drawing needs a row here, or a print that overlooks it would go
    /// unnoticed.
    /// </summary>
    public static IEnumerable<object[]> Changes() => new[]
    {
        new object[] { "colour", (Action<Image, Text>)((i, _) => i.color = i.color.WithAlpha(0.5f)) },
        new object[] { "sprite", (Action<Image, Text>)((i, _) => i.sprite = Sprite.Hex(Color.Black)) },
        new object[] { "size", (Action<Image, Text>)((i, _) => i.transform.size += new Vector2(1f, 0f)) },
        new object[] { "position", (Action<Image, Text>)((i, _) => i.transform.localPosition += new Vector3(0.5f, 0f, 0f)) },
        new object[] { "scale", (Action<Image, Text>)((i, _) => i.transform.localScale = new Vector3(1.01f, 1f, 1f)) },
        new object[] { "turn", (Action<Image, Text>)((i, _) => i.transform.localRotation += 1f) },
        new object[] { "group opacity", (Action<Image, Text>)((i, _) => i.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f) },
        new object[] { "text", (Action<Image, Text>)((_, t) => t.text += "!") },
        new object[] { "text colour", (Action<Image, Text>)((_, t) => t.color = Color.Black) },
        new object[] { "font size", (Action<Image, Text>)((_, t) => t.fontSize += 1f) },
        new object[] { "outline", (Action<Image, Text>)((_, t) => t.outlineWidth += 1f) },
        new object[] { "hidden", (Action<Image, Text>)((_, t) => t.enabled = false) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_a_player_could_see_changes_the_print_and_an_ambient_one_only_its_own(string what, Action<Image, Text> change)
    {
        // The one scene builds nothing, so the two nodes made below are what the prints are about.
        using var host = new HeadlessHost(new Action[] { () => { } }, startScene: 0);
        Node still = null!, drifting = null!;
        foreach (var ambient in new[] { false, true })
        {
            var node = new Node(ambient ? "drifting" : "still") { ambient = ambient };
            node.transform.size = new Vector2(100f, 50f);
            node.AddComponent<Image>().sprite = Sprite.Panel(Color.White, 10f);
            // The label is not marked ambient itself. The text rows therefore also check that a
            // child counts with its parent.
            var label = new Node("label", node.transform);
            label.transform.size = new Vector2(100f, 50f);
            label.AddComponent<Text>().text = "Hello";
            if (ambient) drifting = node; else still = node;
        }
        var items = new List<DrawItem>();
        // Builds the draw list anew on each call, so a print shows the nodes as they are now.
        ScreenPrint Print() { host.engine.BuildDrawList(items); return ScreenPrint.Of(items, host.engine.camera); }

        var first = Print();
        change(still.GetComponent<Image>()!, still.transform.GetChild(0).node.GetComponent<Text>()!);
        var second = Print();
        Assert.True(first.still != second.still, $"{what} on a still element changes the print");
        Assert.Equal(first.ambient, second.ambient);

        change(drifting.GetComponent<Image>()!, drifting.transform.GetChild(0).node.GetComponent<Text>()!);
        // Compared with the second print, because the first one predates the change to the still
        // node.
        var third = Print();
        Assert.True(second.ambient != third.ambient, $"{what} on an ambient element changes the ambient print");
        Assert.Equal(second.still, third.still);
    }

    [Fact]
    public void A_new_window_size_changes_the_print()
    {
        using var host = new HeadlessHost(new Action[] { () => { } }, startScene: 0);
        var items = new List<DrawItem>();
        host.engine.BuildDrawList(items);
        var before = ScreenPrint.Of(items, host.engine.camera);
        // The draw list is not built again, so the difference comes from the camera's size alone.
        host.engine.camera.screenSize = new Vector2(1080f, 1920f);
        Assert.NotEqual(before.still, ScreenPrint.Of(items, host.engine.camera).still);
    }
}
