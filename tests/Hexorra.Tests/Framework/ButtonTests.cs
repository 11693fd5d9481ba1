/*
 * Taps buttons and calls small scene components inside the headless menus, then checks the
 * dialogs, scenes, sounds and prefs they change. The tests add their own nodes to the running
 * scene, and dialogs get 0.4 seconds to open before their buttons are tapped. Some results are
 * read from static state, such as the active scene index, and a static callback set by a test has
 * to be cleared again.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Framework;

public sealed class ButtonTests
{
    /// <summary>
    /// Builds a 0.6 unit square at x 0 and the given height, with a sprite over its area and a
    /// plain button. The caller adds the component under test to it.
    /// </summary>
    static Node Tappable(string name, float y)
    {
        var node = new Node(name);
        node.transform.size = new System.Numerics.Vector2(0.6f, 0.6f);
        node.transform.localPosition = new System.Numerics.Vector3(0f, y, 0f);
        node.AddComponent<Image>().sprite = Sprite.Solid(Color.White);
        node.AddComponent<Button>();
        return node;
    }

    [Fact]
    public void The_pause_button_replaces_the_dialog_in_front_and_the_pause_dialog_replays_and_goes_home()
    {
        using var g = new MenuGame();
        var pause = Tappable("Pause", 5f);
        pause.AddComponent<ButtonPause>();
        g.Dialogs.ShowDialog(DialogType.Settings, DialogShow.STACK);
        // Kept now, because the current dialog is another one as soon as the pause button is
        // tapped.
        var settings = g.Dialogs.current!;
        g.host.StepFor(0.4f);

        g.host.Click(pause);
        Assert.True(g.Dialogs.IsDialogShowing(DialogType.Pause));
        g.host.StepFor(0.4f);
        Assert.True(settings.IsDestroyed);

        int replays = 0;
        // The callback is static and outlives this game, so the finally block clears it even when
        // an assertion fails.
        PauseDialog.replayRequested = () => replays++;
        try
        {
            g.host.Click(g.Dialogs.current!.gameObject.Find("Panel/Replay")!);
            Assert.Equal(1, replays);
        }
        finally { PauseDialog.replayRequested = null; }
        g.host.StepFor(0.4f);
        // The replay button only raises the callback and closes its dialog here; the scene is left
        // for the second half of the test.
        Assert.False(g.Dialogs.IsDialogShowing());

        g.host.Click(pause);
        g.host.StepFor(0.4f);
        g.host.Click(g.Dialogs.current!.gameObject.Find("Panel/Home")!);
        g.host.StepFor(0.5f);
        Assert.Equal(GameScenes.Worlds, SceneLoader.activeIndex); // home is the world screen, as from the complete dialog
    }

    [Fact]
    public void The_quit_question_ends_the_game_on_yes()
    {
        // The locale is set before the scene starts, which is why the question's title comes out
        // in Italian.
        using var g = new MenuGame(locale: "it_IT.UTF-8");
        var open = Tappable("Ask", 5f);
        var button = open.AddComponent<ButtonOpenDialog>();
        button.dialogType = DialogType.QuitGame;
        // With no other dialog open, this option lets the question through.
        button.dialogShow = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING;
        g.host.Step();
        g.host.Click(open);
        var dialog = g.Dialogs.current!;
        Assert.Equal("Esci dal gioco", dialog.title!.GetComponent<Text>()!.text);
        g.host.StepFor(0.4f);
        g.host.Click(dialog.gameObject.Find("Panel/Yes")!);
        // Quitting only raises a flag on the engine, so the test process keeps running.
        Assert.True(g.host.engine.QuitRequested);
    }

    [Fact]
    public void Tabs_show_one_page_and_switches_show_one_button()
    {
        using var g = new MenuGame();
        var pages = Enumerable.Range(0, 3).Select(i => new Node("Tab" + i)).ToArray();
        var tabs = new Node("Tabs").AddComponent<TabDialog>();
        // Buttons and pages are parallel arrays: index i of one belongs to index i of the other.
        tabs.tabButtons = pages.Select(p => new Node(p.name + "Button")).ToArray();
        tabs.tabContents = pages;
        tabs.SetCurrentTab(0); // already current: nothing happens
        // Tab 0 is current from the start, so the call returned before hiding anything; the pages
        // were never reduced to one.
        Assert.All(pages, p => Assert.True(p.ActiveSelf));
        tabs.SetCurrentTab(2);
        Assert.Equal(new[] { false, false, true }, pages.Select(p => p.ActiveSelf));
        Assert.Equal(2, tabs.currentTab);

        var toggle = new Node("Toggle").AddComponent<ToggleButton>();
        toggle.on = new Node("On").AddComponent<Button>();
        toggle.off = new Node("Off").AddComponent<Button>();
        // Starting from on, one toggle must leave the on button hidden and the off button visible.
        toggle.IsOn = true;
        toggle.Toggle();
        Assert.Equal((false, true), (toggle.on.gameObject.ActiveSelf, toggle.off.gameObject.ActiveSelf));
    }

    [Fact]
    public void The_small_scene_actions_hide_remove_and_sound()
    {
        using var g = new MenuGame();
        var a = new Node("A").AddComponent<ObjectOff>();
        var b = new Node("B").AddComponent<ObjectOff>();
        a.ObjectDiable();
        b.DestroyObject();
        // The sound plays although its own node was switched off two lines earlier.
        a.GameStartSound();
        Assert.False(a.gameObject.ActiveSelf);
        Assert.True(b.IsDestroyed);
        Assert.Equal(("start", 1f), (g.host.sounds[^1].clip, g.host.sounds[^1].volume));

        var next = Next.Instance; // the title has its cover
        Assert.NotNull(next.clear);
        var goTo = new Node("Go").AddComponent<GotoScene>();
        goTo.sceneIndex = GameScenes.Home;
        goTo.LoadScene();
        g.host.Step();
        Assert.Equal(GameScenes.Home, SceneLoader.activeIndex);
    }

    [Fact]
    public void A_scene_without_a_switch_or_a_cover_gets_bare_ones()
    {
        // The scene holds a single empty node, so reading Instance has to create the missing
        // component on a node of its own.
        using var host = new HeadlessHost(new Action[] { () => new Node("Empty") });
        Assert.Equal("BackButton", BackButton.Instance.gameObject.name);
        Assert.Equal("Next", Next.Instance.gameObject.name);
        Next.Instance.Clear(); // nothing to show, nothing happens
        // A second read returns the component made by the first instead of creating another.
        Assert.Same(BackButton.Instance, BackButton.Instance);
    }

    [Fact]
    public void The_development_helper_prepares_a_test_state()
    {
        using var g = new MenuGame();
        var dev = new Node("Dev");
        g.host.engine.BeginBatch();
        var helper = dev.AddComponent<DevelopmentOnly>();
        helper.setRuby = true;
        helper.ruby = 40;
        helper.setUnlockLevel = true;
        helper.unlockWorld = 2;
        helper.unlockLevel = 17;
        g.host.engine.EndBatch();
        g.host.Step();
        Assert.Equal(40, g.Prefs.GetInt(PrefKeys.CURRENCY));
        // Unlocked levels are kept per world: 17 belongs to world 2 only.
        Assert.Equal(17, LevelController.GetUnlockLevel(2));

        var wipe = new Node("Wipe").AddComponent<DevelopmentOnly>();
        // Set after the component was added, yet still honoured, so the helper reads its fields on
        // the next frame and not while it is being added.
        wipe.clearAllPrefs = true;
        g.host.Step();
        // The currency of 40 was stored above, so a missing key shows that the wipe ran.
        Assert.False(g.Prefs.HasKey(PrefKeys.CURRENCY));
    }
}
