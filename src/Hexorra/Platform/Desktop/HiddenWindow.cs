using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// A small window nobody sees, for work that needs the drawing context but not the game (measuring the picture
/// cache, say). Closing it closes the context.
/// </summary>
public sealed class HiddenWindow : IDisposable
{
    public HiddenWindow(int width = 64, int height = 64)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Hexorra");
    }

    public void Dispose() => Raylib.CloseWindow();
}
