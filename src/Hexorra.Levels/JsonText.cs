using System.Text.Json;

namespace Hexorra.Levels;

/// <summary>Reads outside JSON (level files, saved boards) without throwing.</summary>
public static class JsonText
{
    /// <summary>The parsed document, or null with the reason when the text is not JSON.</summary>
    public static JsonDocument? Parse(string text, out string error)
    {
        error = "";
        try { return JsonDocument.Parse(text); }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
    }
}
