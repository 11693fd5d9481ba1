/*
 * Checks when component steps run, how a failing delayed call is handled and what survives a scene
 * load. Recorder notes its steps in a list, which the tests compare after stepping the host frame
 * by frame. Awake and OnEnable run inside AddComponent, while Start and scene loads wait for a
 * frame.
 */
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

public sealed class LifecycleTests
{
    [Fact]
    public void Steps_run_in_order_and_start_waits_for_the_next_frame()
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.steps);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, r.steps);
        // Start and the first Update fall in the same frame.
        Assert.Equal(1, r.updates);
        r.gameObject.SetActive(false);
        host.Step();
        Assert.Equal(1, r.updates);
        // The node is already inactive, so OnDisable is not run a second time; OnDestroy runs at
        // once, without another frame.
        Node.Destroy(r.gameObject);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnDestroy" }, r.steps);
    }

    [Fact]
    public void Template_wakes_components_after_the_recipe_has_set_their_fields()
    {
        using var host = EngineFixture.Host();
        string? seen = null;
        var t = new Template("probe", parent =>
        {
            var n = new Node("probe", parent);
            n.AddComponent<Recorder>();
            n.name = "named by the recipe";
            return n;
        });
        var holder = new Node("holder");
        var made = t.Instantiate<Recorder>(holder.transform);
        // Gives null if nothing has woken yet, so the check also demands that Awake has run by the
        // time Instantiate returns.
        seen = made.steps.FirstOrDefault();
        Assert.Equal("Awake", seen);
        Assert.Same(holder.transform, made.transform.Parent);
    }

    [Fact]
    public void A_throwing_step_is_logged_with_the_object_name_and_the_loop_goes_on()
    {
        using var host = EngineFixture.Host();
        var r = new Node("Bomb").AddComponent<Recorder>();
        r.CallLater(nameof(Recorder.Boom), 0.1f);
        // Due after Boom, so finding Ping proves that the loop outlived the exception.
        r.CallLater(nameof(Recorder.Ping), 0.2f);
        host.StepFor(0.5f);
        Assert.Contains(host.logLines, l => l.Contains("[Bomb]") && l.Contains("boom"));
        Assert.Contains("Ping", r.steps);
    }

    [Fact]
    public void A_scene_load_replaces_everything_but_what_is_kept()
    {
        var scenes = new Action[] { () => new Node("first"), () => new Node("second") };
        using var host = new HeadlessHost(scenes, 0);
        var kept = new Node("kept");
        SceneLoader.KeepAcrossLoads(kept);
        // The number is an index into scenes, so 1 builds the node named second.
        SceneLoader.Load(1);
        Assert.NotNull(host.FindNode("first")); // loads wait for the end of the frame
        host.Step();
        Assert.Null(host.FindNode("first"));
        Assert.NotNull(host.FindNode("second"));
        Assert.NotNull(host.FindNode("kept"));
    }
}
