using Raylib_cs;

namespace Hexorra.Platform.Desktop;

/// <summary>What a text field reads from Raylib besides the keys: typed and pasted characters, and held keys repeating.</summary>
static class TextKeys
{
    /// <summary>Held Backspace and arrows repeat, as in any text box; only while a field has the keyboard, so a held
    /// Backspace elsewhere stays one press of the back key.</summary>
    public static void Repeats(List<KeyPress> keys, bool typing)
    {
        if (!typing) return;
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace)) keys.Add(new KeyPress(KeyCode.Back, erases: true));
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Left)) keys.Add(new KeyPress(KeyCode.Left));
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Right)) keys.Add(new KeyPress(KeyCode.Right));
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
