using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Whether a window can be opened on the X display. Raylib's window layer crashes instead of failing when it cannot
/// talk to the X server, be it because none is there or because it refuses us (no or the wrong XAUTHORITY, another
/// user's display), so the host asks before opening the window. The connection that asked stays open until the
/// window is: an X server whose last client leaves starts over, and a window opened in that moment crashes too.
/// </summary>
public sealed partial class X11Display : IDisposable
{
    /// <summary>What to tell the player when no window can be opened, or null when one can (or this is no X11 desktop).</summary>
    public readonly string? problem;
    nint connection, close;

    X11Display(string? problem, nint connection = 0, nint close = 0)
    {
        this.problem = problem;
        this.connection = connection;
        this.close = close;
    }

    public static X11Display Probe()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new(null);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return new(NoDisplay("DISPLAY is not set"));
        // A local display ":N" listens on a socket of that number.
        var local = LocalDisplay().Match(display);
        if (local.Success && !File.Exists($"/tmp/.X11-unix/X{local.Groups[2].Value}"))
            return new(NoDisplay($"nothing listens on display {display}"));
        return Open(display);
    }

    static string NoDisplay(string why) => $"no display to open a window on ({why}); run it on a desktop, or headless under xvfb-run";

    [GeneratedRegex(@"^(unix)?:(\d+)(\.\d+)?$")]
    private static partial Regex LocalDisplay();

    /// <summary>
    /// Opens the display through the X client library, as the window layer will; when that library is not there
    /// to ask, only the socket check speaks.
    /// </summary>
    static unsafe X11Display Open(string display)
    {
        // The library stays loaded: the window layer loads it again a moment later anyway.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return new(null);
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return new(null);
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<nint, nint>)open)(name);
            if (connection != 0) return new(null, connection, close);
            return new($"the X display {display} refused the connection, so no window can be opened on it; " +
                       "check that XAUTHORITY names the authority file of that display's user, or run the game as that user");
        }
        finally { Marshal.FreeCoTaskMem(name); }
    }

    /// <summary>Lets go of the connection that asked; once the window is open, or when none will be.</summary>
    public unsafe void Dispose()
    {
        if (connection == 0) return;
        ((delegate* unmanaged<nint, int>)close)(connection);
        connection = close = 0;
    }
}
