using System.Numerics;
using Hexorra.Platform;

namespace Hexorra.Tests.Platform;

public sealed class TweenTests
{
    [Fact]
    public void A_move_by_speed_lasts_distance_over_speed()
    {
        using var host = EngineFixture.Host();
        var n = new Node("a");
        bool done = false;
        Tween.MoveAtSpeed(n.transform, new Vector3(10, 0, 0), 20f).OnComplete(() => done = true); // 0.5 s
        host.StepFor(0.45f);
        Assert.False(done);
        Assert.InRange(n.transform.position.X, 9f, 10f); // eased out: nearly there
        host.StepFor(0.1f);
        Assert.True(done);
        Assert.Equal(new Vector3(10, 0, 0), n.transform.position);
    }

    [Fact]
    public void A_scale_by_speed_lasts_the_distance_between_the_scale_vectors_over_speed()
    {
        using var host = EngineFixture.Host();
        var n = new Node("a");
        n.transform.localScale = new Vector3(0.53f, 0.53f, 0.53f);
        float started = Time.time, ended = -1;
        Tween.ScaleAtSpeed(n.transform, Vector3.One, 4f).OnComplete(() => ended = Time.time);
        host.StepFor(1f);
        float expected = Vector3.Distance(new Vector3(0.53f), Vector3.One) / 4f;
        Assert.InRange(ended - started, expected, expected + 2 * HeadlessHost.FrameTime);
    }

    [Fact]
    public void Real_time_tweens_ignore_the_time_scale()
    {
        using var host = EngineFixture.Host();
        var img = new Node("a").AddComponent<Image>();
        var game = new Node("b").AddComponent<Image>();
        Time.timeScale = 0f;
        Tween.Fade(img, 0f, 0.5f).Realtime();
        Tween.Fade(game, 0f, 0.5f);
        host.StepFor(0.6f);
        Assert.Equal(0f, img.color.a);
        Assert.Equal(1f, game.color.a);
    }

    [Fact]
    public void A_value_tween_ping_pongs_and_dies_with_its_owner()
    {
        using var host = EngineFixture.Host();
        var r = new Node("a").AddComponent<Recorder>();
        var seen = new List<float>();
        Tween.Value(r, 0.2f, 0.65f, 0.6f, seen.Add).PingPong();
        host.StepFor(1.2f);
        Assert.InRange(seen.Max(), 0.64f, 0.65f);
        Assert.True(seen[^1] < 0.3f); // back near the start after a full cycle
        Node.Destroy(r.gameObject);
        int count = seen.Count;
        host.StepFor(0.5f);
        Assert.Equal(count, seen.Count);
    }
}
