/*
 * Starts tweens on nodes and images, steps the headless host by hand and compares the values with
 * what speed, duration and ease predict. Completion callbacks and recorded values show when a
 * tween ends, and the time scale tells game-time tweens from real-time ones. The easing curves are
 * also checked directly, without a host.
 */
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
        // Distance 10 at speed 20 takes 0.5 s, so the checks at 0.45 s and 0.55 s stand on either
        // side of the end.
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
        // Each axis grows by 0.47, so the vectors lie 0.47 times the root of 3, about 0.814,
        // apart, which takes about 0.204 s at speed 4. Measuring one axis alone would give about
        // 0.118 s and fail. The two spare frames allow for the end being noticed only on a frame.
        float expected = Vector3.Distance(new Vector3(0.53f), Vector3.One) / 4f;
        Assert.InRange(ended - started, expected, expected + 2 * HeadlessHost.FrameTime);
    }

    [Fact]
    public void Real_time_tweens_ignore_the_time_scale()
    {
        using var host = EngineFixture.Host();
        var img = new Node("a").AddComponent<Image>();
        var game = new Node("b").AddComponent<Image>();
        // Game time stands still from here on, so 0.6 s of stepping completes only the fade marked
        // as real-time.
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
        // One leg takes 0.6 s, so 1.2 s covers the way up to 0.65 and back. The highest value must
        // come close to 0.65 without passing it.
        host.StepFor(1.2f);
        Assert.InRange(seen.Max(), 0.64f, 0.65f);
        Assert.True(seen[^1] < 0.3f); // back near the start after a full cycle
        Node.Destroy(r.gameObject);
        int count = seen.Count;
        // A ping-pong has no end of its own, so the count can stay the same only because the
        // owner's death stopped the tween.
        host.StepFor(0.5f);
        Assert.Equal(count, seen.Count);
    }

    [Fact]
    public void Without_an_ease_given_a_move_follows_the_sine_ease_out_frame_by_frame()
    {
        using var host = EngineFixture.Host();
        var n = new Node("a");
        Tween.Move(n.transform, new Vector3(10, 0, 0), 1f);
        // Half way in time it is 71% of the way there; a straight line would be at 50%.
        for (int frame = 1; frame <= 60; frame++)
        {
            host.Step();
            float t = frame * HeadlessHost.FrameTime;
            Assert.Equal(10f * MathF.Sin(t * MathF.PI / 2f), n.transform.position.X, 2);
        }
        // The last frame must put the node on the exact target, where the loop above only compared
        // to two decimals.
        Assert.Equal(new Vector3(10, 0, 0), n.transform.position);
    }

    /// <summary>
    /// The expected values follow from the usual formulas. OutSine at 0.5 is sin(45°) = 0.70711 and
    /// InSine is 1 - cos(45°) = 0.29289. InOutSine at 0.25 is (1 - cos(45°)) / 2 = 0.14645, and
    /// OutQuad at 0.5 is 1 - 0.5 * 0.5 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    public void Each_ease_puts_the_value_where_its_curve_says(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Apply(ease, t), 4);
        // Whatever its shape, a curve must start at 0 and end at 1, or a tween would jump at its
        // start or miss its target.
        Assert.Equal(0f, Easing.Apply(ease, 0f), 4);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 4);
    }
}
