using System.Collections;

namespace Hexorra.Platform;

/// <summary>What a routine may yield: wait in game seconds or real seconds. Yielding null waits one frame.</summary>
public abstract record Wait
{
    public static Wait Seconds(float s) => new WaitGame(s);
    public static Wait Realtime(float s) => new WaitReal(s);
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
}
public sealed record WaitGame(float seconds) : Wait;
public sealed record WaitReal(float seconds) : Wait;
public sealed record WaitUntil(Func<bool> condition) : Wait;
