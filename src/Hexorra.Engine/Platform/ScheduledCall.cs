namespace Hexorra.Platform;

/// <summary>A delayed action; cancel it to keep it from running.</summary>
public sealed class ScheduledCall
{
    internal readonly Component owner;
    internal readonly Action action;
    internal readonly string? methodName;
    internal readonly bool realtime;
    internal readonly bool stopWhenHidden;
    internal readonly double due;
    internal bool cancelled;

    internal ScheduledCall(Component owner, Action action, string? methodName, bool realtime, bool stopWhenHidden, double due)
    {
        this.owner = owner;
        this.action = action;
        this.methodName = methodName;
        this.realtime = realtime;
        this.stopWhenHidden = stopWhenHidden;
        this.due = due;
    }

    public bool IsPending => !cancelled && !owner.destroyed;
    public void Cancel() => cancelled = true;
}
