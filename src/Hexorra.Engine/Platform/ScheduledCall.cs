namespace Hexorra.Platform;

/// <summary>A delayed action, owned by a component: it never runs once the component is destroyed. Cancel it to keep it from running.</summary>
public sealed class ScheduledCall
{
    internal readonly Component owner;
    internal readonly Action action;
    internal readonly CallOptions options;
    internal readonly double due;
    internal readonly long earliestFrame;
    internal bool cancelled;
    internal bool ran;

    internal ScheduledCall(Component owner, Action action, CallOptions options, double due, long earliestFrame)
    {
        this.owner = owner;
        this.action = action;
        this.options = options;
        this.due = due;
        this.earliestFrame = earliestFrame;
    }

    public Component Owner => owner;
    public string? Name => options.name;

    /// <summary>Still waiting to run: not run, not cancelled, and its owner is alive.</summary>
    public bool IsPending => !ran && !cancelled && !owner.destroyed;

    public void Cancel() => cancelled = true;
}
