namespace Hexorra.Platform;

/// <summary>The system clipboard, for texts a player or an author takes elsewhere.</summary>
public interface IClipboard
{
    void SetText(string text);
    string GetText();
}
