using System.Collections;
using System.Reflection;

namespace Hexorra.Platform;

/// <summary>
/// Behaviour attached to a node. The engine calls the steps in this order: Awake on creation (once the node is
/// active), OnEnable, Start before the first Update, Update every frame, OnDisable, OnDestroy; OnApplicationPause
/// when the window loses or regains the player. A step that throws is logged with the node's name and the
/// frame goes on.
/// </summary>
public abstract class Component
{
    public Node gameObject = null!;
    internal bool awoken;
    internal bool started;
    internal bool destroyed;
    internal bool enabledSelf = true;
    internal bool onEnableCalled;
    internal List<Action>? releases;

    internal void Attach(Node node) => gameObject = node;

    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public bool IsDestroyed => destroyed;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            Engine.Current?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, awake and on an active node: the component takes part in the frame.</summary>
    public bool isActiveAndEnabled => enabledSelf && !destroyed && awoken && gameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>
    /// Runs <paramref name="release"/> when this component is destroyed (after its own destroy step): how a
    /// listener hung on something longer-lived goes with the component that listens.
    /// </summary>
    public void WhenDestroyed(Action release)
    {
        if (destroyed) { release(); return; }
        (releases ??= new List<Action>()).Add(release);
    }

    /// <summary>Removes just this component.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null || c.destroyed) return;
        Engine.Current?.DestroyComponent(c);
    }

    // ---- Delayed work. Schedule is the one way in; the forms below are thin adapters over it. ----

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds; the call belongs to this component and dies with it.</summary>
    public ScheduledCall Schedule(float delay, Action action, CallOptions options = default) =>
        Engine.Require().scheduler.Schedule(this, delay, action, options);

    /// <summary>Runs <paramref name="action"/> after <paramref name="delay"/> seconds of game (or real) time, unless this component is destroyed first.</summary>
    public ScheduledCall After(float delay, Action action, bool realtime = false, bool stopWhenHidden = false) =>
        Schedule(delay, action, new CallOptions(realtime, stopWhenHidden));

    // Calls by method name: game time, survive hiding, die with the component.

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after a delay in game seconds.</summary>
    public void CallLater(string methodName, float delay)
    {
        var method = FindMethod(methodName)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        Schedule(delay, () => method.Invoke(this, null), new CallOptions(name: methodName));
    }

    public void CancelCallLater(string methodName) => Engine.Current?.scheduler.CancelNamed(this, methodName);
    public void CancelAllCallLater() => Engine.Current?.scheduler.CancelNamed(this, null);
    public bool IsCallLaterPending(string methodName) => Engine.Current?.scheduler.HasNamed(this, methodName) ?? false;

    MethodInfo? FindMethod(string methodName)
    {
        for (var t = GetType(); t != null; t = t.BaseType)
        {
            var m = t.GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                null, Type.EmptyTypes, null);
            if (m != null) return m;
        }
        return null;
    }

    // Routines wait across frames; each wait is a call that ends when the component is destroyed or its node hidden.

    public Routine StartRoutine(IEnumerator routine) => Engine.Require().scheduler.StartRoutine(this, routine);
    public void StopRoutine(Routine? routine) { if (routine != null) routine.Stop(); }
    public void StopAllRoutines() => Engine.Current?.scheduler.StopRoutines(this);
}
