using System.Collections;

namespace Hexorra.Platform;

/// <summary>
/// A running routine: each wait it yields becomes one delayed call of its owner, which hiding ends. Nested
/// routines (yielding another IEnumerator) run to their end first.
/// </summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal ScheduledCall? next;
    internal bool finished;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsRunning => !finished && !owner.destroyed;

    public void Stop()
    {
        finished = true;
        next?.Cancel();
    }
}
