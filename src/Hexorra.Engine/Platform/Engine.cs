using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// The main loop. A host creates one engine, feeds it a <see cref="FrameInput"/> every frame and draws its draw list.
/// Per frame: pending Start steps, pointer events, keys, Update steps, delayed calls and routines, tweens, then a
/// requested scene load. Every game callback runs inside a guard that logs what it throws and goes on.
/// </summary>
public sealed class Engine : IDisposable
{
    // The running engine belongs to the flow of work that made it (the window's loop, or one test), so engines
    // made side by side in one process never see each other.
    static readonly AsyncLocal<Engine?> current = new();

    public static Engine? Current
    {
        get => current.Value;
        private set { if (!ReferenceEquals(current.Value, value)) current.Value = value; }
    }
    public static Engine Require() => Current ?? throw new InvalidOperationException("no engine is running");

    public readonly Clock clock = new();
    public readonly Scheduler scheduler;
    public readonly TweenRunner tweens = new();
    public readonly EventSystem events;
    public readonly KeyRoute keys;
    /// <summary>The game's class-wide references and records, kept for this engine only.</summary>
    public readonly EngineLocals locals = new();
    /// <summary>Raised after a scene has been built, with its index.</summary>
    public event Action<int>? sceneLoaded;
    public readonly Camera camera = new();
    public readonly LogSink log;
    public readonly PrefStore prefs;
    /// <summary>This game's hold on its data folder; null without a data folder.</summary>
    public readonly DataFolderLock? folderLock;
    public readonly ResourceStore resources;
    public readonly IDevice device;
    public readonly IAudioDevice audio;
    public readonly IClipboard clipboard;
    public readonly Random random;
    public readonly IReadOnlyList<Action> sceneBuilders;
    public readonly PostedCalls posted;
    public readonly IGamesService gamesService;
    public readonly IAdService ads;
    public readonly IAnalytics analytics;
    /// <summary>Told of every sound started (the headless host records them).</summary>
    public Action<AudioEvent>? audioLog;

    internal readonly List<Transform> roots = new();
    internal TextField? focusedField;
    /// <summary>A text field has the keyboard: hosts let held keys repeat and hand it typed characters.</summary>
    public bool textFieldHasKeyboard => focusedField is { isActiveAndEnabled: true };
    internal FrameInput input;
    internal int activeScene = -1;
    int? pendingScene;
    int batchDepth;
    readonly List<Component> pendingAwake = new();
    readonly List<Component> pendingStart = new();
    readonly List<Component> frameComponents = new();
    readonly List<Transform> rootBuffer = new();
    public bool QuitRequested { get; private set; }
    double lastInputTime;

    /// <summary>Real seconds since the pointer last moved or a key went down.</summary>
    public float IdleTime => (float)(clock.realTime - lastInputTime);

    public Engine(EngineOptions options)
    {
        Current?.Dispose();
        Current = this;
        log = new LogSink(options.dataDir, options.logToStderr);
        if (options.dataDir != null)
        {
            try { Directory.CreateDirectory(options.dataDir); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            folderLock = new DataFolderLock(options.dataDir);
            if (folderLock.HeldElsewhere)
                log.Warning($"Another Hexorra is already open on {options.dataDir}; this one reads the progress there but saves nothing");
        }
        prefs = new PrefStore(options.dataDir, log, readOnly: folderLock?.HeldElsewhere == true);
        resources = new ResourceStore(options.assetsRoot, options.dataDir, log);
        device = options.device ?? new SystemDevice(options.localeOverride, log, options.dateOverride);
        audio = options.audio ?? new SilentAudio();
        clipboard = options.clipboard ?? new MemoryClipboard();
        random = options.seed is int s ? new Random(s) : new Random();
        sceneBuilders = options.scenes;
        scheduler = new Scheduler(this);
        events = new EventSystem(this);
        posted = new PostedCalls(log);
        gamesService = options.gamesService ?? new LocalGamesService(options.dataDir, log);
        ads = options.ads ?? new LocalAdService(Post, options.videoLoadsFail, log);
        analytics = options.analytics ?? new JsonLinesAnalytics(options.dataDir, options.analyticsEnabled, log);
        keys = new KeyRoute(this);
    }

    /// <summary>Runs <paramref name="action"/> on the main loop at the next frame (or later), whatever thread asks.</summary>
    public void Post(Action action, float realSeconds = 0f) => posted.Post(action, realSeconds);

    public int ActiveScene => activeScene;
    public IReadOnlyList<Transform> Roots => roots;

    // ---- Frame ----

    public void Frame(FrameInput frame)
    {
        Current = this;
        bool touched = frame.pointer != input.pointer || frame.pointerDown != input.pointerDown || frame.keys is { Count: > 0 };
        input = frame;
        clock.Advance(Math.Max(0f, frame.realDelta));
        if (touched || clock.frameCount == 1) lastInputTime = clock.realTime;
        camera.screenSize = frame.screenSize == Vector2.Zero ? new Vector2(Camera.DesignWidth, Camera.DesignHeight) : frame.screenSize;
        RunStarts();
        posted.Run(clock.realTime);
        events.Process(frame);
        keys.Deliver(frame.keys);
        foreach (var c in ActiveComponents())
        {
            if (!c.started || !c.isActiveAndEnabled) continue;
            // Called directly rather than through Guard: no delegate is made for every component every frame.
            try { c.Update(); }
            catch (Exception e) { Report(c.gameObject, c.GetType().Name + ".Update", e); }
        }
        scheduler.Step();
        tweens.Step(clock.deltaTime, clock.unscaledDeltaTime);
        if (pendingScene is int next) { pendingScene = null; LoadSceneNow(next); }
        RunStarts();
        audio.Update();
    }

    void RunStarts()
    {
        while (pendingStart.Count > 0)
        {
            var batch = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.started || c.destroyed || !c.isActiveAndEnabled) continue;
                c.started = true;
                Guard(c, "Start", c.Start);
            }
        }
    }

    /// <summary>Every component of active nodes, in hierarchy order.</summary>
    List<Component> ActiveComponents()
    {
        // One list serves every frame; callers finish with it before the next frame asks again.
        var list = frameComponents;
        list.Clear();
        rootBuffer.Clear();
        rootBuffer.AddRange(roots);
        foreach (var r in rootBuffer) Collect(r, list);
        return list;

        static void Collect(Transform t, List<Component> list)
        {
            if (!t.node.activeSelf || t.node.destroyed) return;
            list.AddRange(t.node.components);
            foreach (var child in t.children) Collect(child, list);
        }
    }

    public void Pause(bool paused)
    {
        foreach (var c in ActiveComponents().ToArray())
            if (c.awoken && !c.destroyed) Guard(c, "OnApplicationPause", () => c.OnApplicationPause(paused));
    }

    /// <summary>Called by the host when the window closes: components hear of the pause and the store is written.</summary>
    public void Shutdown()
    {
        Pause(true);
        prefs.Flush();
    }

    public void RequestQuit() => QuitRequested = true;

    // ---- Scenes ----

    /// <summary>Builds the first scene at once (hosts call this before the first frame).</summary>
    public void StartScene(int index) => LoadSceneNow(index);

    internal void RequestScene(int index) => pendingScene = index;

    void LoadSceneNow(int index)
    {
        if (index < 0 || index >= sceneBuilders.Count)
        {
            log.Error($"Scene {index} does not exist; staying in scene {activeScene}");
            return;
        }
        foreach (var r in roots.ToArray())
            if (!r.node.persistent) DestroyNode(r.node);
        activeScene = index;
        BeginBatch();
        try { sceneBuilders[index](); }
        catch (Exception e) { log.Error($"Scene {index} could not be built completely: {e}"); }
        finally { EndBatch(); }
        try { sceneLoaded?.Invoke(index); }
        catch (Exception e) { log.Error($"scene loaded listener: {e}"); }
    }

    internal void KeepAcrossLoads(Node node)
    {
        if (node.transform.Parent != null) node.transform.SetParent(null);
        node.persistent = true;
    }

    // ---- Tree bookkeeping ----

    internal void AddRoot(Node n) { if (!roots.Contains(n.transform)) roots.Add(n.transform); }
    internal void RemoveRoot(Node n) => roots.Remove(n.transform);
    internal int RootIndex(Node n) => roots.IndexOf(n.transform);

    public void BeginBatch() => batchDepth++;

    public void EndBatch()
    {
        if (--batchDepth > 0) return;
        batchDepth = 0;
        var list = pendingAwake.ToArray();
        pendingAwake.Clear();
        foreach (var c in list)
            if (!c.destroyed && c.gameObject.ActiveInHierarchy) Wake(c);
    }

    internal void ComponentAdded(Component c)
    {
        if (batchDepth > 0) { pendingAwake.Add(c); return; }
        if (c.gameObject.ActiveInHierarchy) Wake(c);
    }

    void Wake(Component c)
    {
        if (c.awoken || c.destroyed) return;
        c.awoken = true;
        Guard(c, "Awake", c.Awake);
        if (!c.destroyed && c.enabledSelf && c.gameObject.ActiveInHierarchy) Enable(c);
    }

    void Enable(Component c)
    {
        if (c.onEnableCalled) return;
        c.onEnableCalled = true;
        Guard(c, "OnEnable", c.OnEnable);
        if (!c.started) pendingStart.Add(c);
    }

    void Disable(Component c)
    {
        if (!c.onEnableCalled) return;
        c.onEnableCalled = false;
        scheduler.OwnerHidden(c);
        Guard(c, "OnDisable", c.OnDisable);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (!c.awoken || c.destroyed || !c.gameObject.ActiveInHierarchy) return;
        if (c.enabledSelf) Enable(c); else Disable(c);
    }

    internal void HierarchyActivationChanged(Node node, bool active)
    {
        foreach (var c in Subtree(node, respectInactive: true).SelectMany(n => n.components).ToArray())
        {
            if (c.destroyed) continue;
            if (active)
            {
                if (!c.awoken) { if (!pendingAwake.Contains(c)) Wake(c); }
                else if (c.enabledSelf) Enable(c);
            }
            else Disable(c);
        }
    }

    /// <summary>The node and its descendants; with <paramref name="respectInactive"/>, descendants hidden by themselves are skipped.</summary>
    static IEnumerable<Node> Subtree(Node node, bool respectInactive)
    {
        yield return node;
        foreach (var child in node.transform.children.ToArray())
        {
            if (respectInactive && !child.node.activeSelf) continue;
            foreach (var n in Subtree(child.node, respectInactive)) yield return n;
        }
    }

    internal void DestroyNode(Node node)
    {
        var nodes = Subtree(node, respectInactive: false).ToList();
        foreach (var n in nodes)
            foreach (var c in n.components.ToArray()) DestroyComponent(c);
        foreach (var n in nodes) n.destroyed = true;
        var parent = node.transform.Parent;
        if (parent != null) parent.children.Remove(node.transform);
        else roots.Remove(node.transform);
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        if (c.onEnableCalled) Disable(c);
        c.destroyed = true;
        scheduler.OwnerDestroyed(c);
        locals.Released(c);
        if (c.awoken) Guard(c, "OnDestroy", c.OnDestroy);
        if (c.releases != null)
        {
            foreach (var release in c.releases) Guard(c, "release", release);
            c.releases = null;
        }
        c.gameObject.components.Remove(c);
        pendingAwake.Remove(c);
    }

    // ---- Guards ----

    /// <summary>Runs a game callback; what it throws is logged with the object's name and the loop goes on.</summary>
    public bool Guard(Component c, string step, Action action)
    {
        // The step's full name is only spelled out when something went wrong.
        try { action(); return true; }
        catch (Exception e) { Report(c.gameObject, c.GetType().Name + "." + step, e); return false; }
    }

    public bool GuardNode(Node? node, string step, Action action)
    {
        try { action(); return true; }
        catch (Exception e) { Report(node, step, e); return false; }
    }

    void Report(Node? node, string step, Exception e)
    {
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        log.Error($"[{node?.name ?? "?"}] {step} failed: {inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
    }

    // ---- Drawing ----

    /// <summary>Fills <paramref name="items"/> with what to draw, back to front, with group opacity applied.</summary>
    public void BuildDrawList(List<DrawItem> items)
    {
        items.Clear();
        rootBuffer.Clear();
        rootBuffer.AddRange(roots);
        foreach (var r in rootBuffer) Visit(r, Matrix3x2.Identity, 1f, false, items);
        Veiled = false;
        foreach (var item in items)
            if (item.kind == DrawKind.Image && item.transform.node.veil) { Veiled = true; break; }
    }

    /// <summary>The last draw list built had a veil over the window (a dialog is up).</summary>
    public bool Veiled { get; private set; }

    static void Visit(Transform t, Matrix3x2 parentWorld, float alpha, bool ambient, List<DrawItem> items)
    {
        var n = t.node;
        if (!n.activeSelf || n.destroyed) return;
        ambient |= n.ambient;
        var world = t.LocalMatrix * parentWorld;
        var group = n.GetComponent<CanvasGroup>();
        if (group != null && group.enabled) alpha *= Math.Clamp(group.alpha, 0f, 1f);
        if (alpha <= 0.001f) return;
        bool clip = n.GetComponent<RectClip>() is { enabled: true };
        if (n.flatten) items.Add(new DrawItem(DrawKind.BeginLayer, null, t, world, alpha, ambient));
        foreach (var c in n.components)
        {
            if (c is Graphic g && g.enabled && g.color.a * alpha > 0.001f)
                items.Add(new DrawItem(g is Text ? DrawKind.Text : DrawKind.Image, g, t, world, alpha, ambient));
        }
        if (clip) items.Add(new DrawItem(DrawKind.PushClip, null, t, world, alpha, ambient));
        foreach (var child in t.children) Visit(child, world, alpha, ambient, items);
        if (clip) items.Add(new DrawItem(DrawKind.PopClip, null, t, world, alpha, ambient));
        if (n.flatten) items.Add(new DrawItem(DrawKind.EndLayer, null, t, world, alpha, ambient));
    }

    bool disposed;

    /// <summary>
    /// Ends the engine: every object goes, those kept across loads too, with their destroy steps, so no observer,
    /// delayed call or class-wide reference outlives it. A new engine starts from nothing.
    /// </summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        folderLock?.Dispose(); // the next game on this folder may start at once
        var previous = Current;
        Current = this;
        foreach (var r in roots.ToArray()) DestroyNode(r.node);
        roots.Clear();
        pendingAwake.Clear();
        pendingStart.Clear();
        sceneLoaded = null;
        locals.Clear();
        Current = previous == this ? null : previous;
    }
}
