/*
 * Steps the live tweens and parks new ones until the next step, so a tween created inside a
 * callback first runs then.
 */
namespace Hexorra.Platform;

/// <summary>All running tweens, stepped after the frame's updates.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> running = new();
    readonly List<Tween> added = new();

    internal void Add(Tween t) => added.Add(t);

    internal void Step(float gameDelta, float realDelta)
    {
        running.AddRange(added);
        added.Clear();
        foreach (var t in running.ToArray()) t.Step(gameDelta, realDelta);
        running.RemoveAll(t => t.finished);
    }

    internal void CancelFor(Node node)
    {
        // Only flags them and leaves removal to Step, so a callback can cancel mid-step without
        // changing the lists.
        foreach (var t in running) if (t.target == node) t.finished = true;
        foreach (var t in added) if (t.target == node) t.finished = true;
    }

    /// <summary>
    /// Searches both lists, so a tween counts from its creation, before its first step.
    /// </summary>
    internal bool Any(Node node) => running.Concat(added).Any(t => t.target == node && !t.finished);
    public int Count => running.Count(t => !t.finished) + added.Count(t => !t.finished);
}
