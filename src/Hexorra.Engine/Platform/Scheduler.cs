using System.Collections;

namespace Hexorra.Platform;

/// <summary>Runs delayed calls and routines on the main loop; everything it holds belongs to a component.</summary>
public sealed class Scheduler
{
    readonly Engine engine;
    readonly List<ScheduledCall> calls = new();
    readonly List<Routine> routines = new();
    readonly List<ScheduledCall> dueBuffer = new(); // reused every frame

    internal Scheduler(Engine engine) { this.engine = engine; }

    internal ScheduledCall AddCall(Component owner, Action action, float delay, bool realtime, bool stopWhenHidden)
    {
        var due = (realtime ? engine.clock.realTime : engine.clock.gameTime) + Math.Max(0f, delay);
        var call = new ScheduledCall(owner, action, null, realtime, stopWhenHidden, due);
        calls.Add(call);
        return call;
    }

    internal void AddNamedCall(Component owner, string name, Action action, float delay)
    {
        var call = new ScheduledCall(owner, action, name, false, false, engine.clock.gameTime + Math.Max(0f, delay));
        calls.Add(call);
    }

    internal void CancelNamedCalls(Component owner, string? name)
    {
        foreach (var c in calls)
            if (c.owner == owner && c.methodName != null && (name == null || c.methodName == name)) c.cancelled = true;
    }

    internal bool HasNamedCall(Component owner, string name) =>
        calls.Any(c => c.owner == owner && c.methodName == name && c.IsPending);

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
        foreach (var r in routines) if (r.owner == owner) r.finished = true;
    }

    /// <summary>Called when a node is hidden: its routines end, as do calls marked to stop when hidden.</summary>
    internal void OwnerHidden(Component owner)
    {
        foreach (var r in routines) if (r.owner == owner) r.finished = true;
        foreach (var c in calls) if (c.owner == owner && c.stopWhenHidden) c.cancelled = true;
    }

    internal void OwnerDestroyed(Component owner)
    {
        foreach (var r in routines) if (r.owner == owner) r.finished = true;
        foreach (var c in calls) if (c.owner == owner) c.cancelled = true;
    }

    internal void Step()
    {
        // Calls that come due run in the order they were scheduled; new ones wait for the next frame.
        var due = dueBuffer;
        due.Clear();
        foreach (var c in calls)
            if (!c.cancelled && !c.owner.destroyed && (c.realtime ? engine.clock.realTime : engine.clock.gameTime) >= c.due - 1e-9)
                due.Add(c);
        foreach (var c in due)
        {
            calls.Remove(c);
            if (c.cancelled || c.owner.destroyed) continue;
            engine.Guard(c.owner, "delayed call", c.action);
        }
        calls.RemoveAll(c => c.cancelled || c.owner.destroyed);

        foreach (var r in routines.ToArray())
        {
            if (r.finished) continue;
            if (r.owner.destroyed || !r.owner.gameObject.ActiveInHierarchy) { r.finished = true; continue; }
            if (engine.clock.gameTime < r.resumeGameTime - 1e-9) continue;
            if (engine.clock.realTime < r.resumeRealTime - 1e-9) continue;
            if (r.until != null && !Guarded(r, r.until)) continue;
            r.until = null;
            Advance(r);
        }
        routines.RemoveAll(r => r.finished);
    }

    bool Guarded(Routine r, Func<bool> f)
    {
        bool result = false;
        engine.Guard(r.owner, "routine", () => result = f());
        return result;
    }

    void Advance(Routine r)
    {
        while (!r.finished && r.stack.Count > 0)
        {
            var top = r.stack.Peek();
            bool moved = false;
            if (!engine.Guard(r.owner, "routine", () => moved = top.MoveNext())) { r.finished = true; return; }
            if (!moved) { r.stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator nested: r.stack.Push(nested); continue;
                case WaitGame w: r.resumeGameTime = engine.clock.gameTime + w.seconds; r.resumeRealTime = double.NegativeInfinity; return;
                case WaitReal w: r.resumeRealTime = engine.clock.realTime + w.seconds; r.resumeGameTime = double.NegativeInfinity; return;
                case WaitUntil w: r.until = w.condition; r.resumeGameTime = r.resumeRealTime = double.NegativeInfinity; return;
                default: r.resumeGameTime = engine.clock.gameTime + 1e-9; r.resumeRealTime = double.NegativeInfinity; return; // next frame
            }
        }
        r.finished = true;
    }

    internal int PendingCount => calls.Count(c => c.IsPending) + routines.Count(r => !r.finished);
}
