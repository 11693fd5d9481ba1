using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>The keys a text field reads, gathered from Raylib once a frame: characters, paste, Backspace, Enter, Escape, the caret keys.</summary>
static class TextKeys
{
    /// <summary>Counts one pressed key into the frame's text keys.</summary>
    public static void Note(KeyboardKey key, ref FrameInput keys)
    {
        switch (key)
        {
            case KeyboardKey.Backspace: keys.erasePressed = true; break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter: keys.submitPressed = true; break;
            case KeyboardKey.Escape: keys.cancelPressed = true; break;
            case KeyboardKey.Left: keys.caretMove = -1; break;
            case KeyboardKey.Right: keys.caretMove = 1; break;
        }
    }

    /// <summary>Held Backspace and arrows repeat, as in any text box.</summary>
    public static void Repeats(ref FrameInput keys)
    {
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) keys.erasePressed = true;
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Left)) keys.caretMove = -1;
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) keys.caretMove = 1;
    }

    /// <summary>The characters typed this frame, with the clipboard's text on Ctrl+V.</summary>
    public static string? Typed()
    {
        var typed = new System.Text.StringBuilder();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c > 0 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF)) typed.Append(char.ConvertFromUtf32(c));
        bool ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (ctrl && Raylib.IsKeyPressed(KeyboardKey.V)) typed.Append(Clipboard());
        return typed.Length == 0 ? null : typed.ToString();
    }

    static string Clipboard()
    {
        try { return Raylib.GetClipboardText_() ?? ""; }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException) { return ""; }
    }
}
