/*
 * Posts callbacks with MainLoop.Post and steps the host to see when, in what order and on which
 * thread they run. Nothing runs inside Post itself.
 */
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

/// <summary>Work handed to the main loop, from the loop itself or from other threads.</summary>
public sealed class MainLoopTests
{
    [Fact]
    public void Posted_calls_run_on_the_next_frame_in_order_and_a_failing_one_stops_none_of_the_rest()
    {
        using var host = EngineFixture.Host();
        var ran = new List<string>();
        // The test's own thread steps the host, so it is the loop's thread.
        int loop = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        MainLoop.Post(() => ran.Add("a"));
        MainLoop.Post(() => throw new InvalidOperationException("bad callback"));
        var other = new Thread(() => MainLoop.Post(() => { ran.Add("b"); threads.Add(Environment.CurrentManagedThreadId); }));
        other.Start();
        // Waiting here puts b in the queue behind a and the failing call before the frame runs.
        other.Join();
        Assert.Empty(ran);
        host.Step();
        Assert.Equal(new[] { "a", "b" }, ran);
        Assert.Equal(new[] { loop }, threads);
        Assert.Contains(host.logLines, l => l.Contains("bad callback"));
    }

    [Fact]
    public void A_call_posted_for_later_waits_its_real_time_even_while_the_game_is_paused()
    {
        using var host = EngineFixture.Host();
        Time.timeScale = 0f;
        bool ran = false;
        MainLoop.Post(() => ran = true, 0.5f);
        host.StepFor(0.45f);
        Assert.False(ran);
        // Brings the wait to 0.55 seconds, past the 0.5 asked for, with timeScale still 0.
        host.StepFor(0.1f);
        Assert.True(ran);
    }
}
