using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>The desktop's clipboard, through the window's own.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
    public string GetText() => Raylib.GetClipboardText_() ?? "";
}
