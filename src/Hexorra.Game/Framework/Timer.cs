using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>Runs a callback once after a delay in game time. The wait belongs to its host: hide or destroy the host and the callback never comes.</summary>
public static class Timer
{
    public delegate void Task();

    /// <summary>The host of the last task scheduled.</summary>
    public static Component? behaviour
    {
        get => EngineLocal<FrameworkHooks>.ValueOrNull?.timerHost is { IsDestroyed: false } host ? host : null;
        private set { if (EngineLocal<FrameworkHooks>.ValueOrNull is { } hooks) hooks.timerHost = value; }
    }

    public static void Schedule(Component _behaviour, float delay, Task task)
    {
        behaviour = _behaviour;
        // Even a delay of 0 waits for the next frame.
        _behaviour.Schedule(delay, () => task(), new CallOptions(stopWhenHidden: true, notThisFrame: true));
    }
}
