using System.Collections;

namespace Hexorra.Platform;

/// <summary>
/// Runs delayed work on the main loop. There is one way in, <see cref="Schedule"/>: a call owned by a component,
/// returned as a handle that can be cancelled. Calls by method name, the timer and routines are built on it.
/// Every call dies with its owner; calls that ask for it also end when the owner is hidden.
/// </summary>
public sealed class Scheduler
{
    readonly Engine engine;
    readonly List<ScheduledCall> calls = new();
    readonly List<ScheduledCall> dueBuffer = new(); // reused every frame
    readonly List<Routine> routines = new();

    internal Scheduler(Engine engine) { this.engine = engine; }

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds, unless its owner is destroyed first (or hidden, if asked).</summary>
    public ScheduledCall Schedule(Component owner, float delay, Action action, CallOptions options = default)
    {
        var clock = engine.clock;
        var due = (options.realtime ? clock.realTime : clock.gameTime) + Math.Max(0f, delay);
        var call = new ScheduledCall(owner, action, options, due, options.notThisFrame ? clock.frameCount + 1 : 0);
        if (owner.destroyed) call.cancelled = true;
        else if (options.stopWhenHidden && (!owner.enabled || !owner.gameObject.ActiveInHierarchy))
        {
            // Hidden already: the call would be ended at once.
            engine.log.Warning($"{owner.name}: delayed call not scheduled, the object is hidden");
            call.cancelled = true;
        }
        else calls.Add(call);
        return call;
    }

    internal void CancelNamed(Component owner, string? name)
    {
        foreach (var c in calls)
            if (c.owner == owner && c.options.name != null && (name == null || c.options.name == name)) c.cancelled = true;
    }

    internal bool HasNamed(Component owner, string name)
    {
        foreach (var c in calls)
            if (c.owner == owner && c.options.name == name && c.IsPending) return true;
        return false;
    }

    // ---- Routines: a wait is a call of the owner that ends with hiding. ----

    internal Routine StartRoutine(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (!owner.gameObject.ActiveInHierarchy || owner.destroyed)
        {
            engine.log.Warning($"{owner.name}: routine not started, the object is hidden");
            r.finished = true;
            return r;
        }
        routines.Add(r);
        // A routine runs up to its first wait straight away, as callers expect.
        Advance(r);
        return r;
    }

    internal void StopRoutines(Component owner)
    {
        foreach (var r in routines) if (r.owner == owner) r.Stop();
    }

    void Advance(Routine r)
    {
        r.next = null;
        while (!r.finished && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved = false;
            if (!engine.Guard(r.owner, "routine", () => moved = top.MoveNext())) { Finish(r); return; }
            if (r.finished) return; // it stopped itself
            if (!moved) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: r.stack.Push(nested); continue;
                case WaitGame w: Wait(r, w.seconds, new CallOptions(stopWhenHidden: true)); return;
                case WaitReal w: Wait(r, w.seconds, new CallOptions(realtime: true, stopWhenHidden: true)); return;
                case WaitUntil w: Poll(r, w.condition, firstLook: true); return;
                default: Wait(r, 0f, new CallOptions(stopWhenHidden: true, notThisFrame: true)); return; // next frame
            }
        }
        Finish(r);
    }

    void Wait(Routine r, float seconds, CallOptions options) => r.next = Schedule(r.owner, seconds, () => Advance(r), options);

    void Poll(Routine r, Func<bool> condition, bool firstLook)
    {
        // The condition is first looked at in this frame's turn of the scheduler, then once a frame.
        r.next = Schedule(r.owner, 0f, () =>
        {
            bool met = false;
            engine.Guard(r.owner, "routine", () => met = condition());
            if (met) Advance(r);
            else if (!r.finished) Poll(r, condition, firstLook: false);
        }, new CallOptions(stopWhenHidden: true, notThisFrame: !firstLook));
    }

    void Finish(Routine r)
    {
        r.finished = true;
        r.next?.Cancel();
    }

    // ---- Owners going away ----

    /// <summary>Called when a component is hidden or disabled: its routines end, as do calls marked to stop when hidden.</summary>
    internal void OwnerHidden(Component owner)
    {
        foreach (var r in routines) if (r.owner == owner) r.finished = true;
        foreach (var c in calls) if (c.owner == owner && c.options.stopWhenHidden) c.cancelled = true;
    }

    internal void OwnerDestroyed(Component owner)
    {
        foreach (var r in routines) if (r.owner == owner) r.finished = true;
        foreach (var c in calls) if (c.owner == owner) c.cancelled = true;
    }

    internal void Step()
    {
        // Calls that come due run in the order they were scheduled; new ones wait for the next frame.
        var clock = engine.clock;
        var due = dueBuffer;
        due.Clear();
        foreach (var c in calls)
            if (!c.cancelled && !c.owner.destroyed && clock.frameCount >= c.earliestFrame
                && (c.options.realtime ? clock.realTime : clock.gameTime) >= c.due - 1e-9)
                due.Add(c);
        foreach (var c in due)
        {
            calls.Remove(c);
            if (c.cancelled || c.owner.destroyed) continue;
            c.ran = true;
            engine.Guard(c.owner, "delayed call", c.action);
        }
        calls.RemoveAll(c => c.cancelled || c.owner.destroyed);
        routines.RemoveAll(r => r.finished || r.owner.destroyed);
    }

    internal int PendingCount => calls.Count(c => c.IsPending);
}
