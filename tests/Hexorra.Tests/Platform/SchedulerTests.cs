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
        host.StepFor(realSeconds);
        Assert.Equal(done, finished);

        IEnumerator Body()
        {
            yield return realtime ? Wait.Realtime(1f) : Wait.Seconds(1f);
            finished = true;
        }
    }
}
