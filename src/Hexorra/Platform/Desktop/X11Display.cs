using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Whether a window can be opened on the X display. Raylib's window layer crashes instead of failing when it cannot
/// talk to the X server, be it because none is there or because it refuses us (no or the wrong XAUTHORITY, another
/// user's display), so the host asks before opening the window.
/// </summary>
public static partial class X11Display
{
    /// <summary>What to tell the player when no window can be opened, or null when one can (or this is no X11 desktop).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return NoDisplay("DISPLAY is not set");
        // A local display ":N" listens on a socket of that number.
        var local = LocalDisplay().Match(display);
        if (local.Success && !File.Exists($"/tmp/.X11-unix/X{local.Groups[2].Value}"))
            return NoDisplay($"nothing listens on display {display}");
        if (CanOpen(display) == false)
            return $"the X display {display} refused the connection, so no window can be opened on it; " +
                   "check that XAUTHORITY names the authority file of that display's user, or run the game as that user";
        return null;
    }

    static string NoDisplay(string why) => $"no display to open a window on ({why}); run it on a desktop, or headless under xvfb-run";

    [GeneratedRegex(@"^(unix)?:(\d+)(\.\d+)?$")]
    private static partial Regex LocalDisplay();

    /// <summary>
    /// Opens and closes the display through the X client library, as the window layer will; null when that
    /// library is not there to ask, so only the socket check above speaks.
    /// </summary>
    static unsafe bool? CanOpen(string display)
    {
        // The library stays loaded: the window layer loads it again a moment later anyway.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return null;
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<nint, nint>)open)(name);
            if (connection == 0) return false;
            ((delegate* unmanaged<nint, int>)close)(connection);
            return true;
        }
        finally { Marshal.FreeCoTaskMem(name); }
    }
}
