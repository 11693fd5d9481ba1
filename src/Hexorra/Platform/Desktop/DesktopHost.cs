using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// The game in a window: a resizable "Hexorra" window showing the portrait canvas letterboxed, up to 60 frames a
/// second and none while nothing on screen changes, the mouse as the finger, Escape and Backspace as the back key, F11 fullscreen, F12 a screenshot into the data folder.
/// With a screenshot file it renders a fixed number of frames, saves the window as PNG and closes.
/// </summary>
public sealed class DesktopHost
{
    public const string Title = "Hexorra";
    const float MaxDelta = 0.1f;
    const float FixedDelta = 1f / 60f;
    static readonly Raylib_cs.Color Bars = new(12, 14, 20, 255);

    readonly DesktopOptions options;
    readonly HostedGame game;
    CaptureScratch? captures;

    public DesktopHost(DesktopOptions options, HostedGame game)
    {
        this.options = options;
        this.game = game;
    }

    /// <summary>Runs until the window closes or the game quits; returns the process exit code.</summary>
    public int Run()
    {
        var dataDir = DataPaths.Resolve(options.dataDir);
        var stats = FrameStats.From(options.frameStats);

        try { Directory.CreateDirectory(dataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Hexorra: cannot use {dataDir} as the data folder: {e.Message}");
            return 1;
        }
        using var display = X11Display.Probe();
        if (display.problem is { } why)
        {
            Console.Error.WriteLine($"Hexorra: {why}");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // No multisampling: every picture carries its own soft edge, and a multisampled window costs the
        // software renderers of small machines nearly half of every frame.
        var flags = ConfigFlags.ResizableWindow;
        if (!options.Timed) flags |= ConfigFlags.VSyncHint;
        if (OperatingSystem.IsMacOS()) flags |= ConfigFlags.HighDpiWindow;
        Raylib.SetConfigFlags(flags);

        IAudioDevice? audio = null;
        Engine? engine = null;
        Renderer? renderer = null;
        bool windowOpen = false;
        int exitCode = 0;
        try
        {
            string? audioNote;
            (audio, audioNote) = RaylibAudio.Open();
            // Opening the window takes a good part of start-up: the first screen is built, and its pictures
            // painted, on another core meanwhile. Nothing there touches the window or the working directory
            // (every path it uses is absolute).
            var device = audio;
            var firstScreen = Task.Run(() => FirstScreen(dataDir, device, audioNote));
            using var scratch = captures = CaptureScratch.Enter();
            Raylib.InitWindow(options.windowWidth, options.windowHeight, Title);
            scratch.Leave();
            display.Dispose();
            windowOpen = Raylib.IsWindowReady();
            (engine, renderer) = firstScreen.GetAwaiter().GetResult();
            if (!windowOpen)
            {
                Console.Error.WriteLine("Hexorra: could not open a window (is there a display?)");
                return 1;
            }
            // Escape is the back key here; the game decides when to quit.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowState.MinWidth, WindowState.MinHeight);
            // A timed run (a screenshot, a measurement) is the same every time: it neither restores nor keeps the window's state.
            var (restored, windowFault) = options.Timed ? (null, null) : RestoreWindow(dataDir);
            WindowIcon.Apply();
            Raylib.SetTargetFPS(options.Timed ? 0 : 60);
            if (scratch.note != null) engine.log.Info(scratch.note);
            if (windowFault != null) engine.log.Warning(windowFault);
            if (restored != null) engine.log.Info(restored);
            // Only a high-density window (asked for on macOS) has more pixels than window units; paint at that size.
            if (OperatingSystem.IsMacOS()) renderer.pixelDensity = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
            exitCode = Loop(engine, renderer, dataDir, stats);
        }
        finally
        {
            if (renderer != null) stats?.NoteCaches(renderer);
            if (engine != null && stats?.Write() is var (written, line))
            {
                if (written) engine.log.Info(line); else engine.log.Error(line);
            }
            if (!options.Timed && windowOpen && engine != null) KeepWindow(dataDir, engine.log);
            engine?.log.Info("Hexorra closes");
            engine?.Shutdown();
            renderer?.Dispose();
            engine?.Dispose(); // the sources let go of their voices before the device closes
            engine?.prefs.Flush(); // what the objects' last steps stored (a gift box tapped open) is kept too
            (audio as IDisposable)?.Dispose();
            if (windowOpen) Raylib.CloseWindow();
        }
        return exitCode;
    }

    /// <summary>The engine with its first scene built, and that screen's pictures painted.</summary>
    (Engine engine, Renderer renderer) FirstScreen(string dataDir, IAudioDevice audio, string? audioNote)
    {
        var engine = new Engine(new EngineOptions
        {
            scenes = game.scenes,
            dataDir = dataDir,
            localeOverride = options.lang,
            dateOverride = options.date,
            audio = audio,
            clipboard = new RaylibClipboard(),
            analyticsEnabled = !options.noAnalytics,
            videoLoadsFail = options.noVideos,
        });
        if (audioNote != null) engine.log.Info(audioNote);
        engine.log.Info($"Hexorra starts: data in {dataDir}, window {options.windowWidth}x{options.windowHeight}");
        if (options.level is var (world, level)) game.chooseLevel?.Invoke(engine, world, level);
        if (options.code != null) game.openCode?.Invoke(engine, options.code);
        if (options.date is { } date) engine.log.Info($"Today is taken to be {date:yyyy-MM-dd} (--date)");
        var renderer = new Renderer(engine, game.fontTable) { windowColour = Bars };
        engine.StartScene(options.StartScene(game.gameScene, game.codeScene));
        // The scene as built shows nearly all the first frame will; its first frame itself stays with the loop.
        engine.camera.screenSize = new Vector2(options.windowWidth, options.windowHeight);
        renderer.Prepare();
        renderer.PaintAhead();
        return (engine, renderer);
    }

    /// <summary>The last normal (neither maximised nor fullscreen) place and size, and the current modes.</summary>
    WindowState? normalWindow;

    /// <summary>The monitors connected now, as desktop areas.</summary>
    static List<MonitorArea> Monitors()
    {
        var list = new List<MonitorArea>();
        int count = Raylib.GetMonitorCount();
        for (int i = 0; i < count; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new MonitorArea((int)at.X, (int)at.Y, w, h));
        }
        return list;
    }

    /// <summary>Puts the window back where it was, as far as that still fits a monitor; says what it did, or what was wrong with the file.</summary>
    (string? restored, string? fault) RestoreWindow(string dataDir)
    {
        string? fault = null;
        var stored = WindowState.Load(dataDir, line => fault = line);
        var fitted = stored?.FitTo(Monitors());
        if (fitted == null) return (null, fault);
        if (options.windowGiven)
            fitted = fitted with { width = options.windowWidth, height = options.windowHeight, maximized = false, fullscreen = false };
        Raylib.SetWindowSize(fitted.width, fitted.height);
        Raylib.SetWindowPosition(fitted.x, fitted.y);
        normalWindow = fitted with { maximized = false, fullscreen = false };
        if (fitted.maximized) Raylib.MaximizeWindow();
        if (fitted.fullscreen) Raylib.ToggleBorderlessWindowed();
        return ($"Window restored: {fitted}", null);
    }

    /// <summary>Remembers the window's normal place and size while it has them.</summary>
    void NoteWindow()
    {
        if (Raylib.IsWindowMinimized() || Raylib.IsWindowMaximized() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var at = Raylib.GetWindowPosition();
        normalWindow = new WindowState((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    void KeepWindow(string dataDir, LogSink log)
    {
        if (normalWindow == null) return;
        var state = normalWindow with
        {
            maximized = Raylib.IsWindowMaximized(),
            fullscreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode),
        };
        state.Save(dataDir, log.Warning);
    }

    int Loop(Engine engine, Renderer renderer, string dataDir, FrameStats? stats)
    {
        bool timed = options.Timed, shooting = options.screenshot != null;
        int framesLeft = options.ScreenshotFrames;
        bool focused = true, unfinished = false;
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        double lastTick = 0;
        var keys = new List<KeyPress>();
        var cursor = PointerShape.Arrow;
        // Ctrl+C or a polite kill closes the game the same way as the window's close button.
        bool stopAsked = false;
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stopAsked = true; });
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stopAsked = true; });
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !Volatile.Read(ref stopAsked))
        {
            // The queue of pressed keys also holds taps shorter than a frame, which the key states miss.
            bool fullscreen = false, screenshot = false;
            keys.Clear();
            for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            {
                if (key == KeyboardKey.F11) fullscreen = true;
                else if (key == KeyboardKey.F12) screenshot = true;
                else if (GameKey(key) is var game and not KeyCode.None)
                {
                    // Two back keys in one frame are one press, as a single device back key would give.
                    if (game == KeyCode.Back && keys.Exists(k => k.key == KeyCode.Back)) continue;
                    keys.Add(new KeyPress(game, Shifted(), erases: key == KeyboardKey.Backspace));
                }
            }
            TextKeys.Repeats(keys, engine.textFieldHasKeyboard);
            // A held arrow or Tab repeats, so a lifted piece or the ring can travel without tapping (a text field
            // has repeats of its own).
            if (!engine.textFieldHasKeyboard)
                foreach (var key in Repeating)
                    if (Raylib.IsKeyPressedRepeat(key)) keys.Add(new KeyPress(GameKey(key), Shifted()));
            if (fullscreen) Raylib.ToggleBorderlessWindowed();

            bool nowFocused = timed || Raylib.IsWindowFocused();
            bool focusChanged = nowFocused != focused;
            if (focusChanged)
            {
                focused = nowFocused;
                engine.Pause(!focused);
                if (!focused)
                {
                    engine.prefs.Flush();
                    if (!timed) KeepWindow(dataDir, engine.log);
                }
            }

            if (!timed) NoteWindow();
            // Our own clock, since frames that show nothing new skip Raylib's end of frame, which keeps its clock.
            double now = clock.Elapsed.TotalSeconds;
            float delta = timed ? FixedDelta : Math.Clamp((float)(now - lastTick), 0f, MaxDelta);
            lastTick = now;
            bool pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (screen.X < 1 || screen.Y < 1) screen = Vector2.Zero; // minimised: the engine keeps the design size
            engine.Frame(new FrameInput
            {
                realDelta = delta,
                screenSize = screen,
                pointer = Raylib.GetMousePosition(),
                pointerDown = pointerDown,
                secondaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Right),
                wheel = Raylib.GetMouseWheelMove(),
                pointerHovers = Raylib.IsCursorOnScreen(),
                keys = keys.Count > 0 ? keys : null,
                typed = TextKeys.Typed(),
            });

            var shape = engine.events.Shape;
            if (shape != cursor)
            {
                cursor = shape;
                Raylib.SetMouseCursor(shape == PointerShape.Hand ? MouseCursor.PointingHand : MouseCursor.Default);
            }

            bool last = timed && --framesLeft <= 0;
            var print = renderer.Prepare();
            bool minimised = !timed && Raylib.IsWindowMinimized(); // nothing to paint while minimised
            // A timed run is a measurement or a picture: every frame is drawn.
            bool draw = !minimised && pacer.ShouldDraw(print, delta, force: timed || screenshot || focusChanged || unfinished,
                                                         idle: engine.IdleTime >= Input.SettleAfter);
            if (draw)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Bars);
                renderer.Draw();
                unfinished = renderer.Unfinished;
                if (last && shooting)
                {
                    bool saved = SaveScreen(options.screenshot!, engine.log);
                    Raylib.EndDrawing();
                    stats?.Lap(true, pointerDown);
                    return saved ? 0 : 1;
                }
                if (!timed && screenshot)
                {
                    captures?.Sweep();
                    var name = "hexorra-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + ".png";
                    SaveScreen(Path.Combine(dataDir, "screenshots", name), engine.log);
                }
                Raylib.EndDrawing(); // shows the frame, reads new input and, untimed, waits for the next sixtieth
            }
            else
            {
                // The window keeps the last picture; only input is read, and the loop sleeps out the frame.
                Raylib.PollInputEvents();
                if (!timed) SleepUntil(clock, lastTick + FixedDelta);
            }
            stats?.Lap(draw, pointerDown);
            if (last) return 0;
        }
        return 0;
    }

    static void SleepUntil(Stopwatch clock, double seconds)
    {
        double wait = seconds - clock.Elapsed.TotalSeconds;
        if (wait > 0.0005) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }

    static readonly KeyboardKey[] Repeating =
        { KeyboardKey.Left, KeyboardKey.Right, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Tab };

    static bool Shifted() => Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

    /// <summary>The game's name for a desktop key; keys the game has no use for stay with the host.</summary>
    static KeyCode GameKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Escape or KeyboardKey.Backspace => KeyCode.Back,
        KeyboardKey.Enter or KeyboardKey.KpEnter => KeyCode.Enter,
        KeyboardKey.Space => KeyCode.Space,
        KeyboardKey.Tab => KeyCode.Tab,
        KeyboardKey.Up => KeyCode.Up,
        KeyboardKey.Down => KeyCode.Down,
        KeyboardKey.Left => KeyCode.Left,
        KeyboardKey.Right => KeyCode.Right,
        KeyboardKey.H => KeyCode.H,
        KeyboardKey.P => KeyCode.P,
        KeyboardKey.R => KeyCode.R,
        KeyboardKey.PageUp => KeyCode.PageUp,
        KeyboardKey.PageDown => KeyCode.PageDown,
        >= KeyboardKey.One and <= KeyboardKey.Nine => KeyCode.Digit1 + (key - KeyboardKey.One),
        >= KeyboardKey.Kp1 and <= KeyboardKey.Kp9 => KeyCode.Digit1 + (key - KeyboardKey.Kp1),
        _ => KeyCode.None,
    };

    /// <summary>
    /// Saves what is drawn so far as a PNG at exactly <paramref name="file"/>, through an image of the screen
    /// (Raylib's own screenshot call would drop the folder).
    /// </summary>
    static unsafe byte[]? ScreenAsPng()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) return null;
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return bytes;
        }
        finally { Raylib.UnloadImage(image); }
    }

    static bool SaveScreen(string file, LogSink log)
    {
        try
        {
            var full = Path.GetFullPath(file);
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var png = ScreenAsPng();
            if (png == null)
            {
                log.Error($"Screenshot could not be taken for {full}");
                return false;
            }
            File.WriteAllBytes(full, png);
            log.Info($"Screenshot saved to {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Screenshot could not be written to {file}: {e.Message}");
            return false;
        }
    }
}
