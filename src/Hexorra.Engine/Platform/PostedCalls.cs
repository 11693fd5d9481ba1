using System.Collections.Concurrent;

namespace Hexorra.Platform;

/// <summary>
/// Work handed to the main loop from any thread. Calls come out in the order they went in, once their real-time
/// delay has passed; what one of them throws is logged and the rest still run.
/// </summary>
public sealed class PostedCalls
{
    readonly ConcurrentQueue<(Action action, float delay)> incoming = new();
    readonly List<(Action action, double due)> waiting = new();
    readonly List<Action> due = new();
    readonly LogSink log;

    public PostedCalls(LogSink log) => this.log = log;

    public void Post(Action action, float realSeconds) => incoming.Enqueue((action, Math.Max(0f, realSeconds)));

    /// <summary>Runs what is due at <paramref name="realTime"/>; called by the engine once a frame.</summary>
    public void Run(double realTime)
    {
        while (incoming.TryDequeue(out var item)) waiting.Add((item.action, realTime + item.delay));
        due.Clear();
        for (int i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].due > realTime + 1e-9) continue;
            due.Add(waiting[i].action);
            waiting.RemoveAt(i--);
        }
        foreach (var action in due)
        {
            try { action(); }
            catch (Exception e) { log.Error($"A posted call failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
        }
        due.Clear();
    }
}
