/*
 * Drives the menu scenes of a headless game and checks the fader, scene loading, the persistent
 * objects, entry counts and the back key. Most tests build a MenuGame, press a button or the back
 * key, step the host to let game time pass, and then read what the scene and the shared instances
 * show. Those instances, such as ScreenFader.instance, SceneLoader and StarData.Instance, are how
 * a test sees results without holding the objects itself. Waiting times matter: a check placed
 * before or after a step is often the point of the test.
 */
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Framework;

public sealed class SceneTests
{
    [Fact]
    public void A_faded_change_goes_through_black_in_two_fades_of_0_37_s()
    {
        using var g = new MenuGame(GameScenes.Home);
        var fader = ScreenFader.instance;
        // Both stay null until the event is seen, so a load or clearing that never happens makes
        // the .Value reads below throw and the test fails.
        float? loadedAt = null, clearAt = null;
        g.Tap("TitleButton");
        float start = Time.time;
        Assert.True(fader.image.enabled);
        Assert.Equal("ScreenFader_FadingOut", fader.anim.currentState);
        // The clearing of the screen ends the loop; 120 steps is only the cap that keeps a stuck
        // fade from hanging the test.
        for (int i = 0; i < 120 && clearAt == null; i++)
        {
            g.host.Step();
            if (loadedAt == null && SceneLoader.activeIndex == GameScenes.Title)
            {
                loadedAt = Time.time - start;
                Assert.True(fader.image.enabled, "black while the new scene comes up");
                Assert.Equal("ScreenFader_FadingIn", fader.anim.currentState);
            }
            if (loadedAt != null && !fader.image.enabled) clearAt = Time.time - start;
        }
        // Events are seen only at whole steps, so the load may show up to two frames late; the
        // 0.001 absorbs float rounding.
        Assert.InRange(loadedAt!.Value, 0.37f - 0.001f, 0.37f + 2 * HeadlessHost.FrameTime);
        // This is a difference of two times that were each sampled at a step, so it may also come
        // out one frame short.
        Assert.InRange(clearAt!.Value - loadedAt.Value, 0.37f - HeadlessHost.FrameTime, 0.37f + 2 * HeadlessHost.FrameTime);
        Assert.Equal("ScreenFader_Clear", fader.anim.currentState);
    }

    [Fact]
    public void Play_covers_the_screen_and_leaves_a_second_later_through_the_fader()
    {
        using var g = new MenuGame();
        var play = g.One<ButtonPlay>();
        // Gives the button a known destination, which the last assertion compares with.
        play.gotoIndex = GameScenes.Home;
        g.Tap("PlayButton");
        Assert.True(g.One<Next>().clear!.ActiveSelf);
        // The two waits bracket the one-second delay: at 0.95 s the fader is still clear, at 1.05
        // s it covers the screen. The further 0.4 s brings the total to 1.45 s, past the 1.37 s at
        // which the 0.37 s fade-out ends and the scene changes.
        g.host.StepFor(0.95f);
        Assert.False(ScreenFader.instance.image.enabled);
        g.host.StepFor(0.1f);
        Assert.True(ScreenFader.instance.image.enabled);
        g.host.StepFor(0.4f);
        Assert.Equal(GameScenes.Home, SceneLoader.activeIndex);
    }

    [Fact]
    public void A_load_without_fade_shows_no_fade_in()
    {
        using var g = new MenuGame();
        CUtils.LoadScene(GameScenes.Home, false);
        g.host.Step();
        Assert.Equal(GameScenes.Home, SceneLoader.activeIndex);
        // Checked after each step, because a short fade-in could begin and end unseen between two
        // wider checks.
        for (int i = 0; i < 30; i++)
        {
            g.host.Step();
            Assert.False(ScreenFader.instance.image.enabled);
            Assert.Equal("ScreenFader_Clear", ScreenFader.instance.anim.currentState);
        }
    }

    [Fact]
    public void The_persistent_set_is_made_once_and_a_second_copy_removes_itself()
    {
        using var g = new MenuGame();
        var music = Music.instance;
        // Going to Home and back starts the title twice, which is where a second persistent set
        // would appear if the first were not recognised.
        CUtils.LoadScene(GameScenes.Home, false);
        g.host.StepFrames(2);
        CUtils.LoadScene(GameScenes.Title, false);
        g.host.StepFrames(2);
        Assert.Single(g.host.FindAll<DonotDestroyOnLoad>());
        Assert.Same(music, Music.instance);
        Assert.True(music.IsLive());

        // No step follows, so the extra copy and its Music must already be gone from the searches
        // when Instantiate returns.
        PersistentSet.template.Instantiate();
        Assert.Single(g.host.FindAll<DonotDestroyOnLoad>());
        Assert.Single(g.host.FindAll<Music>());
    }

    [Fact]
    public void Each_screen_counts_its_entries_and_the_first_run_is_recorded()
    {
        using var g = new MenuGame();
        Assert.Equal("1.0", CUtils.GetIOSVersion());
        CUtils.LoadScene(GameScenes.Home, false);
        g.host.StepFrames(2);
        CUtils.LoadScene(GameScenes.Title, false);
        g.host.StepFrames(2);

        // The title counts twice, once as the starting scene and once on the return; Home was
        // entered once.
        Assert.Equal(2, g.Prefs.GetInt("numof_enter_scene_Title"));
        Assert.Equal(1, g.Prefs.GetInt("numof_enter_scene_Home"));
        Assert.Equal(2, g.One<FirstSceneController>().numofEnterScene);
        Assert.True(CUtils.IsGameInitialzied());
        Assert.Equal(("1.0.0", "1.0", "1.0.0.0"), (CUtils.GetAndroidVersion(), CUtils.GetIOSVersion(), CUtils.GetWindowsPhoneVersion()));
    }

    [Fact]
    public void The_version_keys_read_1_0_when_absent()
    {
        // With -1 as the start scene no screen has recorded a first run, so the version keys are
        // absent and the default is read.
        using var host = new HeadlessHost(GameScenes.All, startScene: -1);
        Assert.Equal("1.0", CUtils.GetAndroidVersion());
        Assert.False(CUtils.IsGameInitialzied());
    }

    [Fact]
    public void Pausing_and_resuming_each_flush_the_store()
    {
        using var g = new MenuGame();
        var file = g.Prefs.FilePath!;
        g.Prefs.SetInt("probe", 1);
        g.host.engine.Pause(true);
        // Read from disk before "probe2" is stored, since that longer key contains "probe" and
        // would satisfy this check by itself.
        Assert.Contains("probe", File.ReadAllText(file));
        g.Prefs.SetInt("probe2", 1);
        g.host.engine.Pause(false);
        Assert.Contains("probe2", File.ReadAllText(file));
        Assert.Equal(2, g.host.logLines.Count(l => l.Contains("On Application Pause")));
    }

    // The back key outside dialogs: nothing open, a pop-up, a sub-pop-up over a pop-up; the pop-ups in front of
    // the screen or (as a scene may build them) behind its quit-panel switch.
    [Theory]
    [InlineData(false, false, true, false, false, false)]
    [InlineData(true, false, false, true, false, false)]
    [InlineData(true, true, false, false, true, false)]
    [InlineData(true, false, false, true, false, true)]
    [InlineData(true, true, false, false, true, true)]
    public void The_back_key_opens_the_quit_panel_or_closes_one_pop_up_level(bool popUp, bool subPopUp, bool panelOpens, bool popUpCloses, bool subCloses, bool popUpsBehind)
    {
        using var g = new MenuGame();
        var (exit, pop, sub) = AddPopUps(g);
        if (popUpsBehind) exit.transform.SetAsFirstSibling();
        var star = StarData.Instance;
        // The flags are set by hand because the pop-up nodes are built already active. In the
        // first row both nodes are active but both flags are false, and the quit panel opens: the
        // flags decide, not the nodes.
        star.isPopUp = popUp;
        star.isSubPopUP = subPopUp;

        g.host.Back();

        Assert.Equal(panelOpens, g.Node("QuitGUI").ActiveSelf);
        Assert.Equal(panelOpens, BackButton.Instance.isbackPopup);
        Assert.Equal(popUpCloses, !pop.ActiveSelf);
        Assert.Equal(subCloses, !sub.ActiveSelf);
        Assert.Equal((popUp, subPopUp), (star.isPopUp, star.isSubPopUP)); // the flags clear a little later
        g.host.StepFor(0.21f);
        // A flag stays set only for a level that was open and not closed. With both open, back
        // closes the sub-pop-up, so the pair goes from (true, true) to (true, false).
        Assert.Equal((popUp && !popUpCloses, subPopUp && !subCloses), (star.isPopUp, star.isSubPopUP));
        Assert.NotNull(exit);
    }

    [Fact]
    public void Back_with_a_dialog_open_closes_the_dialog_and_leaves_the_quit_panel_shut()
    {
        using var g = new MenuGame();
        g.Tap("SettingsButton");
        g.host.StepFor(0.6f);
        Assert.True(g.Dialogs.IsDialogShowing(DialogType.Settings));
        g.host.Back();
        g.host.StepFor(1f);
        Assert.False(g.Dialogs.IsDialogShowing());
        Assert.False(g.Node("QuitGUI").ActiveSelf);
        g.host.Back(); // with nothing open, back asks to quit as before
        Assert.True(g.Node("QuitGUI").ActiveSelf);
    }

    [Fact]
    public void Back_again_closes_the_quit_panel_and_its_cross_closes_it_too()
    {
        using var g = new MenuGame();
        g.host.Back();
        Assert.True(g.Node("QuitGUI").ActiveSelf);
        g.host.Back();
        Assert.False(g.Node("QuitGUI").ActiveSelf);

        g.host.Back();
        g.host.StepFor(0.4f);
        g.Tap("CloseButton");
        Assert.False(g.Node("QuitGUI").ActiveSelf);
        // The flag has to fall together with the panel, and closing must not count as quitting.
        Assert.False(BackButton.Instance.isbackPopup);
        Assert.False(g.host.engine.QuitRequested);

        g.host.Back();
        g.host.StepFor(0.4f);
        g.Tap("QuitButton");
        Assert.True(g.host.engine.QuitRequested);
    }

    [Theory]
    [InlineData(true, GameScenes.Title)]
    [InlineData(false, GameScenes.Home)]
    public void A_scene_button_with_the_back_key_ignores_it_while_a_dialog_shows(bool dialogOpen, int sceneAfter)
    {
        using var g = new MenuGame();
        var node = new Node("KeyButton");
        var button = node.AddComponent<ButtonGotoScene>();
        button.useKeyCode = true;
        button.keyCode = KeyCode.Back;
        button.sceneIndex = GameScenes.Home;
        if (dialogOpen) g.Dialogs.ShowDialog(DialogType.Settings, DialogShow.STACK);
        // Lets the new button and any dialog run a frame before the key arrives.
        g.host.Step();

        g.host.Back();
        g.host.Step();

        Assert.Equal(sceneAfter, SceneLoader.activeIndex);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Replay_with_a_question_reloads_only_on_yes(bool answerYes, bool reloads)
    {
        using var g = new MenuGame();
        var node = new Node("Replay");
        // A bare node has no area or picture, so it gets both, and a Button, to take the click.
        node.transform.size = new System.Numerics.Vector2(0.5f, 0.5f);
        node.transform.localPosition = new System.Numerics.Vector3(0f, 5f, 0f);
        node.AddComponent<Image>().sprite = Sprite.Solid(Color.White);
        node.AddComponent<Button>();
        node.AddComponent<ButtonReplay>().showConfirmDialog = true;
        g.host.Step();
        g.host.Click(node);
        var question = (YesNoDialog)g.Dialogs.current!;
        Assert.Equal(ButtonReplay.ConfirmMessage, question.message!.GetComponent<Text>()!.text);
        g.host.StepFor(0.4f);
        // The active scene is the title whether or not it reloads, so only the destruction of this
        // old controller tells the two answers apart.
        var title = g.One<FirstSceneController>();

        g.host.Click(question.gameObject.Find(answerYes ? "Panel/Yes" : "Panel/No")!);
        g.host.StepFor(0.4f);

        Assert.Equal(reloads, title.IsDestroyed);
        Assert.Equal(GameScenes.Title, SceneLoader.activeIndex);
    }

    [Fact]
    public void A_refused_entry_count_stops_that_step_only_and_the_screen_comes_up()
    {
        // A scene name too long for a store key: the count cannot be stored.
        var name = new string('x', 300);
        var scenes = new Action[]
        {
            () =>
            {
                // The fields are filled in while the scene is being built, before the controller's
                // first steps use them.
                var controller = new Node("Controller").AddComponent<HomeController>();
                controller.donotDestroyOnLoad = PersistentSet.template;
                controller.sceneName = name;
                controller.music = Music.Type.MainMusic;
            },
        };
        using var host = new HeadlessHost(scenes);
        host.StepFor(0.6f);
        var controller = host.Find<HomeController>()!;
        // The key would be "numof_enter_scene_" plus 300 letters, 318 characters in all; the store
        // refuses it and the count stays at 0.
        Assert.Equal(0, controller.numofEnterScene);
        Assert.Contains(host.logLines, l => l.Contains("Could not store preference value"));
        Assert.True(DonotDestroyOnLoad.Exists); // made before the refused write
        Assert.True(Music.instance.audioSource.isPlaying); // the start step still ran
    }

    static (Exit exit, Node pop, Node sub) AddPopUps(MenuGame g)
    {
        // These stand in for the title's own games-service pop-ups, whose closer steps aside.
        foreach (var own in g.host.FindAll<Exit>()) Node.Destroy(own.gameObject);
        var root = new Node("PopUps");
        var pop = new Node("PopUp", root.transform);
        var sub = new Node("SubPopUp", root.transform);
        var exit = root.AddComponent<Exit>();
        // One node for each level, so a node's active state tells whether that level was closed.
        exit.popUp = new[] { pop };
        exit.subPopUp = new[] { sub };
        // Runs only after both arrays are filled, so the new Exit never spends a frame without its
        // pop-ups.
        g.host.Step();
        return (exit, pop, sub);
    }
}
