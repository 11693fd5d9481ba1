using System.Collections;

namespace Hexorra.Platform;

/// <summary>A running routine. Nested routines (yielding another IEnumerator) run to their end first.</summary>
public sealed class Routine
{
    internal readonly Component owner;
    internal readonly Stack<IEnumerator> stack = new();
    internal double resumeGameTime = double.NegativeInfinity;
    internal double resumeRealTime = double.NegativeInfinity;
    internal Func<bool>? until;
    internal bool finished;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        stack.Push(body);
    }

    public bool IsRunning => !finished;
    public void Stop() => finished = true;
}
