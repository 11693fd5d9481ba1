/*
 * Checks that class-wide state, such as live instances, stored values and their observers, belongs
 * to one engine and ends with it. One test reloads the game scene and disposes the engine, one
 * destroys a single observer, and one runs two engines on two threads. The references are read
 * through the same static members before and after, so a leftover from a dead engine would show.
 */
using Hexorra.Board;
using Hexorra.Framework;
using Hexorra.Platform;
using Hexorra.Play;
using Hexorra.Scenes;

namespace Hexorra.Tests.Play;

public sealed class EngineLifetimeTests
{
    [Fact]
    public void After_three_game_scenes_and_a_dispose_nothing_listens_for_or_points_at_a_dead_object()
    {
        var g = new PlayGame(1, 2);
        var first = TileRegion.instance;
        // PlayGame has opened the game scene once already, so two more loads make three. Observers
        // left by the earlier scenes would push the count below over 2.
        for (int i = 0; i < 2; i++)
        {
            SceneLoader.Load(GameScenes.Game);
            g.host.StepFor(0.5f);
        }
        var hint = GameState.hint;
        // One game screen up: its hint counter and its hint glow listen, and the board reference is the live board.
        Assert.Equal(2, hint.onValueChanged.Count);
        Assert.True(first.IsDestroyed);
        Assert.True(TileRegion.instance.IsLive());
        Assert.True(MainController.instance.IsLive());

        // Kept in a local array because the static references are empty after the dispose, and the
        // objects could not be asked whether they were destroyed.
        var held = new Component[] { TileRegion.instance, MainController.instance, DialogController.instance, Music.instance, ScreenFader.instance };
        g.Dispose();

        Assert.Null(Engine.Current);
        Assert.Empty(hint.onValueChanged);
        Assert.All(held, c => Assert.True(c.IsDestroyed, c.GetType().Name + " outlived its engine"));
        Assert.Null(TileRegion.instance);
        Assert.Null(MainController.instance);
        Assert.Null(DonotDestroyOnLoad.instance);

        using var fresh = new HeadlessHost(GameScenes.All, startScene: -1);
        // A second engine must get its own hint value and not the one the first engine used, and
        // it starts without observers or instances.
        Assert.NotSame(hint, GameState.hint);
        Assert.Empty(GameState.hint.onValueChanged);
        Assert.True(GameState.canPlay);
        Assert.Equal(0, fresh.engine.locals.InstanceCount);
        Assert.Null(TileRegion.instance);
        Assert.Null(Music.instance);
        Assert.Null(Hexorra.Framework.Timer.behaviour);
    }

    [Fact]
    public void An_observer_owned_by_a_component_goes_with_it_and_a_reference_to_it_empties()
    {
        using var host = Hexorra.Tests.Platform.EngineFixture.Host();
        var value = new StoredValue<int>("gems", 0);
        var listener = new Node("listener").AddComponent<Hexorra.Tests.Platform.Recorder>();
        int heard = 0;
        value.Subscribe(listener, () => heard++);
        Instance<Hexorra.Tests.Platform.Recorder>.Value = listener;
        value.ChangeValue(1);
        Node.Destroy(listener.gameObject);
        // The stored value still changes, but its observer went with the owner, so the count of
        // calls stays at 1.
        value.ChangeValue(1);
        Assert.Equal(1, heard);
        Assert.Empty(value.onValueChanged);
        Assert.Null(Instance<Hexorra.Tests.Platform.Recorder>.Value);
        Assert.Equal(0, host.engine.locals.InstanceCount);
    }

    [Fact]
    public void Engines_running_side_by_side_each_keep_their_own_class_wide_state()
    {
        // Both threads meet here twice: once when both engines exist, and again when both gifts
        // are given. Without the second meeting one thread could read before the other had
        // written, and shared state would go unnoticed.
        using var bothUp = new Barrier(2);
        var seen = new System.Collections.Concurrent.ConcurrentBag<string>();
        // The host is made, stepped and disposed on its own thread, so Engine.Current has to
        // resolve to that thread's engine.
        Thread Run(int gift) => new(() =>
        {
            using var host = new HeadlessHost(GameScenes.All, startScene: GameScenes.Title);
            bothUp.SignalAndWait(); // the other engine now exists too
            host.StepFor(0.2f);
            GameState.hint.ChangeValue(gift);
            bothUp.SignalAndWait();
            host.Step();
            seen.Add($"{GameState.hint.GetValue()} {ReferenceEquals(Engine.Current, host.engine)} {DialogController.instance.IsLive()}");
        });
        var flows = new[] { Run(1), Run(10) };
        foreach (var flow in flows) flow.Start();
        foreach (var flow in flows) Assert.True(flow.Join(TimeSpan.FromSeconds(30)), "an engine did not finish");
        // Each engine adds its own gift to a starting 5, giving 6 and 15; a shared value would
        // show 16. The results are sorted as strings, which puts "15" before "6".
        Assert.Equal(new[] { "15 True True", "6 True True" }, seen.OrderBy(x => x));
    }
}
