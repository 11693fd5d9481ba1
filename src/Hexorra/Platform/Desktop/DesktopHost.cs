using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// The game in a window: a resizable "Hexorra" window showing the portrait canvas letterboxed, up to 60 frames a
/// second and none while nothing on screen changes,
/// the mouse as the finger, Escape and Backspace as the back key, F11 fullscreen, F12 a screenshot into the data folder.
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
        if (MissingDisplay() is { } why)
        {
            Console.Error.WriteLine($"Hexorra: no display to open a window on ({why}); run it on a desktop, or headless under xvfb-run");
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
            // painted, on another core meanwhile. Nothing there touches the window.
            var device = audio;
            var firstScreen = Task.Run(() => FirstScreen(dataDir, device, audioNote));
            Raylib.InitWindow(options.windowWidth, options.windowHeight, Title);
            windowOpen = Raylib.IsWindowReady();
            (engine, renderer) = firstScreen.GetAwaiter().GetResult();
            if (!windowOpen)
            {
                Console.Error.WriteLine("Hexorra: could not open a window (is there a display?)");
                return 1;
            }
            // Escape is the back key here; the game decides when to quit.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(180, 320);
            WindowIcon.Apply();
            Raylib.SetTargetFPS(options.Timed ? 0 : 60);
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

    /// <summary>The engine with its first scene built and run for an instant, and that screen's pictures painted.</summary>
    (Engine engine, Renderer renderer) FirstScreen(string dataDir, IAudioDevice audio, string? audioNote)
    {
        var engine = new Engine(new EngineOptions
        {
            scenes = game.scenes,
            dataDir = dataDir,
            localeOverride = options.lang,
            audio = audio,
            clipboard = new RaylibClipboard(),
            analyticsEnabled = !options.noAnalytics,
            videoLoadsFail = options.noVideos,
        });
        if (audioNote != null) engine.log.Info(audioNote);
        engine.log.Info($"Hexorra starts: data in {dataDir}, window {options.windowWidth}x{options.windowHeight}");
        if (options.level is var (world, level)) game.chooseLevel?.Invoke(engine, world, level);
        var renderer = new Renderer(engine, game.fontTable) { windowColour = Bars };
        engine.StartScene(options.StartScene(game.gameScene));
        // The scene as built shows nearly all the first frame will; its first frame itself stays with the loop.
        engine.camera.screenSize = new Vector2(options.windowWidth, options.windowHeight);
        renderer.Prepare();
        renderer.PaintAhead();
        return (engine, renderer);
    }

    /// <summary>Raylib's window layer crashes instead of failing when there is no X display to talk to, so look first.</summary>
    static string? MissingDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "DISPLAY is not set";
        // A local display ":N" listens on a socket of that number.
        var local = System.Text.RegularExpressions.Regex.Match(display, @"^(unix)?:(\d+)(\.\d+)?$");
        if (local.Success && !File.Exists($"/tmp/.X11-unix/X{local.Groups[2].Value}"))
            return $"nothing listens on display {display}";
        return null;
    }

    int Loop(Engine engine, Renderer renderer, string dataDir, FrameStats? stats)
    {
        bool timed = options.Timed, shooting = options.screenshot != null;
        int framesLeft = options.ScreenshotFrames;
        bool focused = true, unfinished = false;
        var keys = new List<KeyPress>();
        var pacer = new FramePacer();
        var clock = Stopwatch.StartNew();
        double lastTick = 0;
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
                    keys.Add(new KeyPress(game, Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift),
                                           erases: key == KeyboardKey.Backspace));
                }
            }
            TextKeys.Repeats(keys, engine.textFieldHasKeyboard);
            if (fullscreen) Raylib.ToggleBorderlessWindowed();

            bool nowFocused = timed || Raylib.IsWindowFocused();
            bool focusChanged = nowFocused != focused;
            if (focusChanged)
            {
                focused = nowFocused;
                engine.Pause(!focused);
                if (!focused) engine.prefs.Flush();
            }

            // Our own clock, since frames that show nothing new skip Raylib's end of frame, which keeps its clock.
            double now = clock.Elapsed.TotalSeconds;
            float delta = timed ? FixedDelta : Math.Clamp((float)(now - lastTick), 0f, MaxDelta);
            lastTick = now;
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (screen.X < 1 || screen.Y < 1) screen = Vector2.Zero; // minimised: the engine keeps the design size
            bool pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
            engine.Frame(new FrameInput
            {
                realDelta = delta,
                screenSize = screen,
                pointer = Raylib.GetMousePosition(),
                pointerDown = pointerDown,
                keys = keys.Count > 0 ? keys : null,
                typed = TextKeys.Typed(),
            });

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
