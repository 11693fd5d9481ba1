namespace Hexorra.Platform;

/// <summary>A clipboard that only remembers: what a host without a system clipboard, and the tests, use.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string text = "";
    public void SetText(string value) => text = value ?? "";
    public string GetText() => text;
}
