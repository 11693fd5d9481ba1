namespace Hexorra.Platform;

/// <summary>The clipboard of the running game.</summary>
public static class Clipboard
{
    public static void SetText(string text) => Engine.Require().clipboard.SetText(text);
    public static string GetText() => Engine.Require().clipboard.GetText();
}
