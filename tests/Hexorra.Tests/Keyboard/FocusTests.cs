using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;
using Hexorra.Tests.Framework;
using Hexorra.Tests.Worlds;

namespace Hexorra.Tests.Keyboard;

/// <summary>The focus ring over the menus and dialogs, moved and pressed by keys through the real screens.</summary>
public sealed class FocusTests
{
    static FocusScope Front(HeadlessHost host) =>
        host.FindAll<FocusScope>().Where(s => s.isActiveAndEnabled).OrderBy(s => s.modal ? 0 : 1).First();

    static string? Focused(HeadlessHost host) => Front(host).Focused?.name;

    /// <summary>The ring is drawn, over the focused button and nowhere else.</summary>
    static void AssertRingOn(HeadlessHost host, string button)
    {
        var rings = host.Drawn().Where(d => d.path.EndsWith("/" + FocusRing.NodeName + "/Inner", StringComparison.Ordinal)).ToList();
        Assert.Single(rings);
        Assert.EndsWith("/" + button + "/" + FocusRing.NodeName + "/Inner", rings[0].path);
    }

    [Fact]
    public void Tab_walks_the_title_screen_in_reading_order_and_wraps_both_ways()
    {
        using var g = new MenuGame();
        var walk = new List<string?>();
        for (int i = 0; i < 7; i++) { g.host.Key(KeyCode.Tab); walk.Add(Focused(g.host)); }
        // The first key only shows the ring, on Play; then the row below it, left to right, the code button under
        // it, round to the maker's small entrance at the top, and on to Play again.
        Assert.Equal(new[] { "PlayButton", "SoundToggle", "GamesServiceButton", "SettingsButton", "PlayCodeButton", "MakerButton", "PlayButton" }, walk);
        AssertRingOn(g.host, "PlayButton");
        g.host.Key(KeyCode.Tab, shift: true);
        Assert.Equal("MakerButton", Focused(g.host));
        g.host.Key(KeyCode.Tab, shift: true);
        Assert.Equal("PlayCodeButton", Focused(g.host));
        g.host.Key(KeyCode.Tab, shift: true);
        Assert.Equal("SettingsButton", Focused(g.host));
        g.host.Key(KeyCode.Left);
        Assert.Equal("GamesServiceButton", Focused(g.host));
        g.host.Key(KeyCode.Left);
        Assert.Equal("SoundToggle", Focused(g.host));
        g.host.Key(KeyCode.Up);
        Assert.Equal("PlayButton", Focused(g.host));
        g.host.Key(KeyCode.Up); // up and to the right, the maker's entrance
        Assert.Equal("MakerButton", Focused(g.host));
        g.host.Key(KeyCode.Up); // nothing above: the ring stays
        Assert.Equal("MakerButton", Focused(g.host));
    }

    [Fact]
    public void Enter_presses_the_focused_button_with_its_click_and_action_and_the_dialog_then_holds_the_keys()
    {
        using var g = new MenuGame();
        g.host.Key(KeyCode.Tab);
        g.host.Key(KeyCode.Down); // straight below Play
        Assert.Equal("GamesServiceButton", Focused(g.host));
        g.host.Key(KeyCode.Right);
        Assert.Equal("SettingsButton", Focused(g.host));
        int clicks = g.host.sounds.Count(s => s.clip == "click");
        g.host.Key(KeyCode.Enter);
        g.host.StepFor(0.5f);
        Assert.Equal(clicks + 1, g.host.sounds.Count(s => s.clip == "click"));
        var settings = g.host.FindAll<Dialog>().Single(d => d.IsShowing());

        // A keyboard player finds the ring already in the dialog, on its first switch, not on the cross.
        Assert.Equal("MusicToggle", Focused(g.host));
        AssertRingOn(g.host, "MusicToggle");
        var visited = new HashSet<string?>();
        for (int i = 0; i < 8; i++) { g.host.Key(KeyCode.Tab); visited.Add(Focused(g.host)); }
        Assert.All(visited, name => Assert.NotNull(settings.gameObject.GetComponentsInChildren<Button>().FirstOrDefault(b => b.name == name)));
        Assert.Contains("Close", visited);

        // Space presses too; the back key still closes the dialog and the ring goes back to the screen.
        g.host.Back();
        g.host.StepFor(0.6f);
        Assert.DoesNotContain(g.host.FindAll<Dialog>(), d => d.IsShowing());
        Assert.NotNull(Focused(g.host));
    }

    [Fact]
    public void The_ring_goes_when_the_mouse_presses_and_comes_back_with_the_keys()
    {
        using var g = new MenuGame();
        g.host.Key(KeyCode.Tab);
        Assert.NotNull(Focused(g.host));
        g.host.Click(new System.Numerics.Vector3(0f, 5f, 0f)); // the sky: nothing there to press
        Assert.Null(Focused(g.host));
        AssertNoRing(g.host);
        g.host.Key(KeyCode.Tab);
        Assert.Equal("PlayButton", Focused(g.host));
    }

    [Fact]
    public void The_quit_panel_takes_the_keys_while_open_and_starts_on_its_cross()
    {
        using var g = new MenuGame();
        g.host.Key(KeyCode.Tab);
        g.host.Back();
        g.host.StepFor(0.4f);
        Assert.True(g.Node("QuitGUI").ActiveSelf);
        Assert.Equal("CloseButton", Focused(g.host));
        g.host.Key(KeyCode.Left);
        Assert.Equal("QuitButton", Focused(g.host));
        g.host.Key(KeyCode.Right);
        g.host.Key(KeyCode.Space);
        g.host.StepFor(0.3f);
        Assert.False(g.Node("QuitGUI").ActiveSelf);
        Assert.False(g.host.engine.QuitRequested);
    }

    static WorldsGame Levels(int unlocked) => new(scene: GameScenes.Levels, seed: p =>
    {
        p.SetInt("WorldNo", 1);
        p.SetInt("unlocked_level_world_1", unlocked);
    });

    static SnapScrollRect Pager(WorldsGame g) => g.host.Find<SnapScrollRect>()!;

    static Button Tile(WorldsGame g, int level) => g.Level(level).GetComponent<Button>()!;

    [Fact]
    public void On_the_level_screen_the_arrows_run_across_the_pages_and_page_keys_turn_them()
    {
        using var g = Levels(unlocked: 45);
        g.host.Key(KeyCode.Tab);
        // The ring starts on the level to play next, on its page: 45 begins the second row of page 3.
        Assert.Same(Tile(g, 45), Front(g.host).Focused);
        Assert.Equal(2, Pager(g).index);

        g.host.Key(KeyCode.Left); // off the page's left edge: the right end of the same row on page 2, which turns
        Assert.Same(Tile(g, 28), Front(g.host).Focused);
        Assert.Equal(1, Pager(g).index);
        g.host.Key(KeyCode.Left);
        g.host.Key(KeyCode.Up);
        Assert.Same(Tile(g, 23), Front(g.host).Focused);
        g.host.Key(KeyCode.Down);
        g.host.Key(KeyCode.Down);
        Assert.Same(Tile(g, 31), Front(g.host).Focused);

        g.host.Key(KeyCode.PageUp); // the same place on the page before
        Assert.Equal(0, Pager(g).index);
        Assert.Same(Tile(g, 11), Front(g.host).Focused);
        g.host.Key(KeyCode.PageUp); // no page before the first
        Assert.Equal(0, Pager(g).index);
        g.host.Key(KeyCode.PageDown);
        g.host.Key(KeyCode.PageDown);
        Assert.Equal(2, Pager(g).index);
        Assert.Null(Front(g.host).Focused); // level 51 is locked: nothing there to stand on
        AssertNoRing(g.host);
    }

    [Fact]
    public void The_wheel_turns_the_level_pages_a_notch_a_page_and_little_touchpad_steps_add_up()
    {
        using var g = Levels(unlocked: 1);
        var over = g.Level(6).transform.position;
        g.host.Wheel(over, -1f);
        Assert.Equal(1, Pager(g).index);
        g.host.Wheel(over, -1f);
        g.host.Wheel(over, -1f); // no page after the last
        Assert.Equal(2, Pager(g).index);
        g.host.Wheel(over, 0.4f);
        g.host.Wheel(over, 0.4f);
        Assert.Equal(2, Pager(g).index);
        g.host.Wheel(over, 0.4f);
        Assert.Equal(1, Pager(g).index);
        // Over the title, away from the pages, the wheel turns nothing.
        g.host.Wheel(g.host.FindNode("WorldName")!.transform.position, -1f);
        Assert.Equal(1, Pager(g).index);
    }

    static void AssertNoRing(HeadlessHost host) =>
        Assert.DoesNotContain(host.Drawn(), d => d.path.Contains("/" + FocusRing.NodeName + "/", StringComparison.Ordinal));

    [Fact]
    public void Tab_on_the_level_screen_visits_only_the_page_on_screen()
    {
        using var g = Levels(unlocked: 61);
        var order = Front(g.host).ReadingOrder().Select(b => b.GetComponent<ButtonLevel>()?.level ?? 0).Where(l => l > 0).ToList();
        Assert.Equal(Enumerable.Range(41, 20), order.Order());
        // Rows read left to right although odd columns stand a little lower.
        Assert.Equal(new[] { 41, 42, 43, 44 }, order.Take(4));
    }

    [Fact]
    public void The_world_screen_starts_on_the_furthest_open_world_and_the_arrows_walk_the_cards()
    {
        using var g = new WorldsGame(seed: p =>
        {
            WorldsGame.Rate(p, 1, 60, 3);
            p.SetInt(ProgressKeys.IsGradeUp(2), 1); // its opening was celebrated already
        });
        g.Settle();
        g.host.Key(KeyCode.Down);
        var cards = g.host.FindAll<ButtonWorld>().Where(b => b.GetComponent<Button>()?.IsInteractable() == true).ToList();
        Assert.True(cards.Count >= 2);
        var last = cards.OrderBy(c => c.world).Last();
        Assert.Equal(last.name, Focused(g.host));
        g.host.Key(KeyCode.Up);
        Assert.Equal("World" + (last.world - 1), Focused(g.host));
        g.host.Key(KeyCode.Enter);
        g.host.StepFor(1.5f);
        Assert.Equal(GameScenes.Levels, g.host.engine.ActiveScene);
        Assert.Equal(last.world - 1, g.Prefs.GetInt("WorldNo"));
    }

    [Fact]
    public void The_daily_gift_is_opened_and_taken_by_keys_the_ring_moving_from_the_box_to_the_tick()
    {
        using var g = new WorldsGame(dailyGiftTaken: false);
        g.host.StepFor(0.6f);
        var gift = g.ShownGift!;
        int hints = g.Hints;
        g.host.Key(KeyCode.Tab);
        Assert.Equal("Box", Focused(g.host)); // the cross is only the second choice
        g.host.Key(KeyCode.Enter);
        g.host.StepFor(2.5f);
        Assert.Equal("TakeButton", Focused(g.host));
        AssertRingOn(g.host, "TakeButton");
        g.host.Key(KeyCode.Space);
        g.host.StepFor(0.6f);
        Assert.True(gift.IsDestroyed);
        Assert.True(g.Hints > hints);
        // Back on the world screen the ring is there at once, on the world to play.
        Assert.Equal("World1", Focused(g.host));
    }

    [Fact]
    public void The_games_service_pop_up_is_reached_and_used_by_keys_and_the_back_key_closes_it()
    {
        using var g = new MenuGame();
        g.host.Key(KeyCode.Tab);
        g.host.Key(KeyCode.Down);
        Assert.Equal("GamesServiceButton", Focused(g.host));
        g.host.Key(KeyCode.Enter);
        g.host.StepFor(0.5f);
        var popup = Front(g.host);
        Assert.True(popup.modal);
        // The ring is on one of the pop-up's own buttons, not its cross, and Tab keeps to the pop-up.
        var own = popup.gameObject.GetComponentsInChildren<Button>().Select(b => (string?)b.name).ToHashSet();
        Assert.NotEqual("Close", Focused(g.host));
        for (int i = 0; i < 6; i++)
        {
            g.host.Key(KeyCode.Tab);
            Assert.Contains(Focused(g.host), own);
        }
        g.host.Back();
        g.host.StepFor(0.5f);
        Assert.False(popup.gameObject.ActiveInHierarchy);
        Assert.False(g.Node("QuitGUI").ActiveSelf);
        Assert.Equal("GamesServiceButton", Focused(g.host)); // back on the screen, where the player left
    }
}
