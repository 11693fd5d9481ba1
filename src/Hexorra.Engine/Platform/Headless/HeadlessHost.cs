using System.Numerics;

namespace Hexorra.Platform;

/// <summary>
/// Runs the real scenes without a window. The test steps time explicitly and moves the pointer in world
/// units; sounds and log lines are recorded so the test can ask what happened.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public readonly Engine engine;
    public readonly HeadlessDevice device = new();
    public readonly MemoryClipboard clipboard = new();
    public readonly List<AudioEvent> sounds = new();
    public readonly List<string> logLines = new();
    public readonly ScriptedGamesService games = new();
    public readonly ScriptedAds ads = new();
    public readonly RecordingAnalytics analytics = new();
    public readonly string dataDir;
    readonly bool ownsDataDir;
    Vector2 pointer = new(Camera.DesignWidth / 2, Camera.DesignHeight / 2);
    bool pointerDown;
    bool pointerHovers;
    bool secondaryPressed;
    float wheel;
    readonly List<KeyPress> pendingKeys = new();
    string? pendingText;

    /// <param name="scenes">The scene builders by index.</param>
    /// <param name="dataDir">The data folder; a fresh temporary one when null (removed on dispose).</param>
    /// <param name="prepare">Runs on the new engine before the first scene is built (to seed the store, say).</param>
    /// <param name="localServices">Runs the desktop's own games service, videos and analytics (in the data folder) instead of the scripted ones.</param>
    public HeadlessHost(IReadOnlyList<Action> scenes, int startScene = 0, string? dataDir = null,
                        Action<Engine>? prepare = null, string? assetsRoot = null, int seed = 12345,
                        bool localServices = false)
    {
        ownsDataDir = dataDir == null;
        this.dataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "hexorra-test-" + Guid.NewGuid().ToString("N"));
        engine = new Engine(new EngineOptions
        {
            scenes = scenes,
            dataDir = this.dataDir,
            assetsRoot = assetsRoot ?? ResourceStore.DefaultRoot,
            device = device,
            audio = new RecordingAudio(),
            clipboard = clipboard,
            seed = seed,
            logToStderr = false,
            gamesService = localServices ? null : games,
            ads = localServices ? null : ads,
            analytics = localServices ? null : analytics,
        });
        engine.audioLog = e => sounds.Add(e);
        engine.log.lineWritten += l => logLines.Add(l);
        prepare?.Invoke(engine);
        if (startScene >= 0) engine.StartScene(startScene);
    }

    /// <summary>One frame of <paramref name="seconds"/> of real time (game time follows the time scale).</summary>
    public void Step(float seconds = FrameTime)
    {
        var input = new FrameInput
        {
            realDelta = seconds,
            screenSize = new Vector2(Camera.DesignWidth, Camera.DesignHeight),
            pointer = pointer,
            pointerDown = pointerDown,
            pointerHovers = pointerHovers,
            secondaryPressed = secondaryPressed,
            wheel = wheel,
            keys = pendingKeys.Count > 0 ? pendingKeys.ToArray() : null,
            typed = pendingText,
        };
        pendingKeys.Clear();
        secondaryPressed = false;
        wheel = 0f;
        pendingText = null;
        device.Now = device.Now.AddSeconds(seconds);
        engine.Frame(input);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
    public void StepFor(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
        for (int i = 0; i < frames; i++) Step();
    }

    public void StepFrames(int frames) { for (int i = 0; i < frames; i++) Step(); }

    Vector2 ToScreen(Vector3 world) => engine.camera.WorldToScreenPoint(world);

    /// <summary>Puts the pointer down at a world position (one frame).</summary>
    public void Press(Vector3 world)
    {
        pointer = ToScreen(world);
        pointerDown = true;
        Step();
    }

    /// <summary>Moves the held pointer to a world position in a few frames, as a hand would.</summary>
    public void DragTo(Vector3 world, int frames = 6)
    {
        var from = pointer;
        var to = ToScreen(world);
        for (int i = 1; i <= frames; i++)
        {
            pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }
    }

    public void Release()
    {
        pointerDown = false;
        Step();
    }

    /// <summary>Press, drag and release: a whole drag from one world position to another.</summary>
    public void Drag(Vector3 from, Vector3 to, int frames = 6)
    {
        Press(from);
        DragTo(to, frames);
        Release();
    }

    /// <summary>A tap at a world position.</summary>
    public void Click(Vector3 world)
    {
        Press(world);
        Release();
    }

    /// <summary>Taps the centre of a node's rectangle.</summary>
    public void Click(Node node) => Click(node.transform.position);

    /// <summary>A mouse comes to rest over a world position (one frame); from now on the pointer hovers, as a mouse does.</summary>
    public void Hover(Vector3 world)
    {
        pointer = ToScreen(world);
        pointerHovers = true;
        Step();
    }

    /// <summary>The mouse leaves the window (one frame): nothing is hovered any more.</summary>
    public void Unhover()
    {
        pointerHovers = false;
        Step();
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the player) over a world position.</summary>
    public void Wheel(Vector3 world, float notches)
    {
        pointer = ToScreen(world);
        wheel = notches;
        Step();
    }

    /// <summary>A press of the secondary (right) button at a world position.</summary>
    public void RightClick(Vector3 world)
    {
        pointer = ToScreen(world);
        secondaryPressed = true;
        Step();
    }

    /// <summary>Keys for a text field, delivered on the next frame: characters, Backspace, Enter, Escape, a caret key.</summary>
    public void Type(string? characters = null, bool erase = false, bool submit = false, bool cancel = false, int caret = 0)
    {
        pendingText = characters;
        // Backspace and Escape are both the back key; Backspace says it erases.
        if (erase) pendingKeys.Add(new KeyPress(KeyCode.Back, erases: true));
        if (cancel) pendingKeys.Add(new KeyPress(KeyCode.Back));
        if (submit) pendingKeys.Add(new KeyPress(KeyCode.Enter));
        if (caret != 0) pendingKeys.Add(new KeyPress(caret < 0 ? KeyCode.Left : KeyCode.Right));
        Step();
    }

    /// <summary>The device back key, delivered on the next frame.</summary>
    public void Back() => Key(KeyCode.Back);

    /// <summary>A key going down, delivered on the next frame.</summary>
    public void Key(KeyCode key, bool shift = false)
    {
        pendingKeys.Add(new KeyPress(key, shift));
        Step();
    }

    /// <summary>Several keys, one a frame, each followed by <paramref name="settle"/> seconds.</summary>
    public void Keys(float settle, params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            Key(key);
            if (settle > 0f) StepFor(settle);
        }
    }

    /// <summary>What a window would paint now, back to front.</summary>
    public List<Drawn> Drawn() => new RecordingDrawer(engine).Record();

    public T? Find<T>() where T : class
    {
        foreach (var r in engine.Roots)
        {
            var c = r.node.GetComponentInChildren<T>(includeInactive: true);
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class =>
        engine.Roots.SelectMany(r => r.node.GetComponentsInChildren<T>(includeInactive: true)).ToList();

    /// <summary>Finds a node by name anywhere in the tree.</summary>
    public Node? FindNode(string name)
    {
        foreach (var r in engine.Roots)
        {
            var n = Search(r.node);
            if (n != null) return n;
        }
        return null;

        Node? Search(Node n)
        {
            if (n.name == name) return n;
            foreach (var c in n.transform.Children)
            {
                var f = Search(c.node);
                if (f != null) return f;
            }
            return null;
        }
    }

    public void Dispose()
    {
        engine.Dispose();
        if (ownsDataDir)
        {
            try { Directory.Delete(dataDir, true); } catch (IOException) { }
        }
    }
}
