/*
 * Checks when delayed calls, calls by name and routines run, and what ends them: destroying the
 * owner, hiding it, or cancelling through the handle. A headless host is stepped by hand, so time
 * moves only as far as a test asks. Recorder and AtOnce are the owning components, and what they
 * noted down shows which calls ran and in what order.
 */
using System.Collections;
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

public sealed class SchedulerTests
{
    [Fact]
    public void Delayed_calls_never_run_once_their_component_is_destroyed()
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        bool ran = false;
        r.After(0.5f, () => ran = true);
        r.CallLater(nameof(Recorder.Ping), 0.5f);
        host.StepFor(0.2f);
        // Both calls are due at 0.5 s and the owner goes at 0.2 s. The second that follows runs
        // well past the due time, so a call that was merely late would show up.
        Node.Destroy(r.gameObject);
        host.StepFor(1f);
        Assert.False(ran);
        Assert.DoesNotContain("Ping", r.steps);
    }

    [Fact]
    public void Calls_by_name_survive_hiding_but_routines_end()
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        int ticks = 0;
        r.StartRoutine(Tick());
        r.CallLater(nameof(Recorder.Ping), 0.3f);
        host.StepFor(0.1f);
        // The count is taken just before hiding. The routine ticks once a frame, so even one more
        // resume in the next 0.5 s would change it.
        int before = ticks;
        r.gameObject.SetActive(false);
        host.StepFor(0.5f);
        Assert.Contains("Ping", r.steps);
        Assert.Equal(before, ticks);

        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
    }

    [Theory]
    [InlineData(false, 0.5f, 1.0f, false)] // game-time wait of 1 s at half speed: 1 s of real time is not enough
    [InlineData(false, 0.5f, 2.1f, true)]
    [InlineData(true, 0.0f, 1.1f, true)]   // a real-time wait goes on while the game is frozen
    public void Waits_count_game_or_real_time(bool realtime, float timeScale, float realSeconds, bool done)
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        bool finished = false;
        Time.timeScale = timeScale;
        r.StartRoutine(Body());
        // StepFor counts real seconds: 2.1 s at half speed is 1.05 s of game time, just past the
        // wait, while 1 s gives only 0.5 s.
        host.StepFor(realSeconds);
        Assert.Equal(done, finished);

        IEnumerator Body()
        {
            yield return realtime ? Wait.Realtime(1f) : Wait.Seconds(1f);
            finished = true;
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_call_marked_to_stop_when_hidden_ends_with_hiding_and_others_run_anyway(bool stopWhenHidden, bool runs)
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        bool ran = false;
        var call = r.After(0.3f, () => ran = true, stopWhenHidden: stopWhenHidden);
        host.StepFor(0.1f);
        r.gameObject.SetActive(false);
        host.StepFor(0.1f);
        r.gameObject.SetActive(true); // shown again before the delay is up: a call that ended stays ended
        host.StepFor(0.5f);
        Assert.Equal(runs, ran);
        // Holds in both cases: the call has either run or been ended by the hiding, and neither
        // leaves it waiting.
        Assert.False(call.IsPending);
    }

    [Fact]
    public void A_handle_cancels_its_call_and_tells_whether_it_still_waits()
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        int ran = 0;
        // One call adds 1 and the other 10, so the sum tells which ran: 1 is right, 10 would be
        // the cancelled one alone, 11 both.
        var kept = r.Schedule(0.2f, () => ran += 1);
        var dropped = r.Schedule(0.2f, () => ran += 10);
        Assert.True(dropped.IsPending);
        dropped.Cancel();
        Assert.False(dropped.IsPending);
        Assert.True(kept.IsPending);
        Assert.Same(r, kept.Owner);
        host.StepFor(0.3f);
        Assert.Equal(1, ran);
        Assert.False(kept.IsPending); // it has run
    }

    /// <summary>
    /// Asks for three zero-delay calls from inside its own Update, in the order timer, after,
    /// named. The list then shows the order they really ran in.
    /// </summary>
    sealed class AtOnce : Component
    {
        public readonly List<string> seen = new();
        public bool ask;
        protected override void Update()
        {
            if (!ask) return;
            // Cleared before scheduling, so the three calls are asked for in one frame only and a
            // later step adds no more.
            ask = false;
            Hexorra.Framework.Timer.Schedule(this, 0f, () => seen.Add("timer"));
            After(0f, () => seen.Add("after"));
            CallLater(nameof(Named), 0f);
        }
        /// <summary>
        /// Reached only by its name through CallLater, so it must keep a form that the lookup can
        /// find.
        /// </summary>
        public void Named() => seen.Add("named");
    }

    [Fact]
    public void Due_at_once_from_an_update_a_call_runs_that_frame_but_a_timer_task_waits_for_the_next()
    {
        using var host = EngineFixture.Host();
        var c = new Node("a").AddComponent<AtOnce>();
        // One frame passes with nothing asked, so the component is already updating when the
        // request comes.
        host.Step();
        c.ask = true;
        host.Step();
        // The timer task was asked for first and is still missing here; it comes a frame later,
        // behind the two calls.
        Assert.Equal(new[] { "after", "named" }, c.seen);
        host.Step();
        Assert.Equal(new[] { "after", "named", "timer" }, c.seen);
    }

    [Fact]
    public void A_call_that_ends_with_hiding_is_not_even_scheduled_on_a_hidden_object()
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        r.gameObject.SetActive(false);
        bool ran = false;
        // The object is hidden at this moment, so the call is refused at once. A handle still
        // comes back, and it is not pending. Showing the object again before the next frame does
        // not revive the call.
        var call = r.After(0f, () => ran = true, stopWhenHidden: true);
        r.gameObject.SetActive(true);
        host.StepFor(0.2f);
        Assert.False(ran);
        Assert.False(call.IsPending);
        Assert.Contains(host.logLines, l => l.Contains("not scheduled, the object is hidden"));
    }
}
