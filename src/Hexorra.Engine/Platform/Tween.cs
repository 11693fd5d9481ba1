using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// One running animation of a value. Made by the static helpers (<see cref="Move"/>, <see cref="Scale"/>,
/// <see cref="Fade"/>, <see cref="Value"/>), configured fluently, stepped once a frame by the engine.
/// Eases out on a sine curve unless told otherwise; dies with the node it animates.
/// </summary>
public sealed class Tween
{
    internal readonly Node target;
    readonly Func<Action<float>> begin;   // captures the start value when the tween starts, returns the setter of t
    Action<float>? apply;
    internal float duration;
    float delay;
    float elapsed;
    int loopsLeft;          // -1 forever
    bool pingPong;
    bool forward = true;
    internal bool realtime;
    internal bool finished;
    Ease ease = Ease.OutSine;
    Action? onComplete;
    Func<float>? durationFromStart;

    Tween(Node target, float duration, Func<Action<float>> begin)
    {
        this.target = target;
        this.duration = duration;
        this.begin = begin;
        Engine.Require().tweens.Add(this);
    }

    public bool IsRunning => !finished;
    public Tween SetEase(Ease e) { ease = e; return this; }
    public Tween SetDelay(float seconds) { delay = Math.Max(0, seconds); return this; }
    public Tween OnComplete(Action a) { onComplete = a; return this; }
    /// <summary>Runs on real time, so it goes on while game time is scaled or stopped.</summary>
    public Tween Realtime(bool value = true) { realtime = value; return this; }
    /// <summary>Back and forth for ever (or <paramref name="loops"/> half-cycles).</summary>
    public Tween PingPong(int loops = -1) { pingPong = true; loopsLeft = loops; return this; }
    public Tween Repeat(int loops = -1) { pingPong = false; loopsLeft = loops; return this; }
    public void Cancel() => finished = true;

    // ---- Factories ----

    /// <summary>Moves the world position to <paramref name="to"/> in <paramref name="duration"/> seconds.</summary>
    public static Tween Move(Transform t, Vector3 to, float duration) =>
        Towards(t, to, duration, () => t.position, v => t.position = v);

    public static Tween MoveLocal(Transform t, Vector3 to, float duration) =>
        Towards(t, to, duration, () => t.localPosition, v => t.localPosition = v);

    /// <summary>Moves at <paramref name="speed"/> world units a second: lasts distance / speed.</summary>
    public static Tween MoveAtSpeed(Transform t, Vector3 to, float speed) =>
        AtSpeed(Move(t, to, 0f), () => t.position, to, speed);

    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        Towards(t, to, duration, () => t.localScale, v => t.localScale = v);

    /// <summary>Scales at <paramref name="speed"/> a second: lasts the distance between the two scale vectors / speed.</summary>
    public static Tween ScaleAtSpeed(Transform t, Vector3 to, float speed) =>
        AtSpeed(Scale(t, to, 0f), () => t.localScale, to, speed);

    /// <summary>A vector of the transform eased from its value at the start to <paramref name="to"/>.</summary>
    static Tween Towards(Transform t, Vector3 to, float duration, Func<Vector3> get, Action<Vector3> set) =>
        new(t.node, duration, () => { var from = get(); return k => set(Vector3.Lerp(from, to, k)); });

    /// <summary>The duration is measured when the tween starts, from where the value is then.</summary>
    static Tween AtSpeed(Tween tween, Func<Vector3> current, Vector3 to, float speed)
    {
        tween.durationFromStart = () => speed <= 0 ? 0f : Vector3.Distance(current(), to) / speed;
        return tween;
    }

    public static Tween Rotate(Transform t, float toDegrees, float duration) =>
        new(t.node, duration, () => { var from = t.localRotation; return k => t.localRotation = from + (toDegrees - from) * k; });

    /// <summary>Fades a picture or a text to opacity <paramref name="alpha"/>.</summary>
    public static Tween Fade(Graphic g, float alpha, float duration) =>
        new(g.gameObject, duration, () => { var from = g.color.a; return k => g.color = g.color.WithAlpha(from + (alpha - from) * k); });

    public static Tween Fade(CanvasGroup g, float alpha, float duration) =>
        new(g.gameObject, duration, () => { var from = g.alpha; return k => g.alpha = from + (alpha - from) * k; });

    /// <summary>Tweens a number and hands every step to <paramref name="onUpdate"/>; dies with <paramref name="owner"/>.</summary>
    public static Tween Value(Component owner, float from, float to, float duration, Action<float> onUpdate) =>
        new(owner.gameObject, duration, () => k => onUpdate(from + (to - from) * k));

    /// <summary>Ends every tween of the node (without completing them).</summary>
    public static void CancelAll(Node node) => Engine.Current?.tweens.CancelFor(node);

    public static bool IsTweening(Node node) => Engine.Current?.tweens.Any(node) ?? false;

    // ---- Stepping ----

    internal void Step(float gameDelta, float realDelta)
    {
        if (finished) return;
        if (target.destroyed) { finished = true; return; }
        float dt = realtime ? realDelta : gameDelta;
        if (delay > 0) { delay -= dt; if (delay > 0) return; dt = -delay; delay = 0; }
        if (apply == null)
        {
            apply = begin();
            if (durationFromStart != null) duration = durationFromStart();
        }
        elapsed += dt;
        float t = duration <= 0 ? 1f : Math.Min(1f, elapsed / duration);
        apply(Easing.Apply(ease, forward ? t : 1f - t));
        if (t < 1f) return;

        if (loopsLeft != 0)
        {
            if (loopsLeft > 0) loopsLeft--;
            elapsed = duration <= 0 ? 0 : elapsed - duration;
            if (pingPong) forward = !forward;
            if (loopsLeft != 0 || pingPong) return;
        }
        finished = true;
        if (onComplete != null) Engine.Require().GuardNode(target, "tween completion", onComplete);
    }
}
