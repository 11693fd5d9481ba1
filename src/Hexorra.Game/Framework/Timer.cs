using System.Collections;
using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Runs a callback once after a delay in game time. The wait belongs to its host: hide or destroy the host and the callback never comes.</summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>The host of the last task scheduled.</summary>
    public static Component? behaviour;

    public static void Schedule(Component _behaviour, float delay, Task task)
    {
        behaviour = _behaviour;
        _behaviour.StartRoutine(Run(delay, task));
    }

    static IEnumerator Run(float delay, Task task)
    {
        // Even a delay of 0 waits for the next frame.
        if (delay > 0f) yield return Wait.Seconds(delay);
        else yield return null;
        task();
    }
}
