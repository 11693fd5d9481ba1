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

    /// <summary>
    /// The text of a string value, or null when it is not a string or holds an escaped lone surrogate
    /// ("\\ud800"), which JSON can spell but no text can hold.
    /// </summary>
    public static string? TryGetString(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try { return value.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>A short view of a value for a log line; a damaged file can hold megabytes in one entry.</summary>
    public static string Snippet(JsonElement value) => Short(value.GetRawText());

    /// <summary>At most <paramref name="shown"/> characters of an outside text, marked where it was cut.</summary>
    public static string Short(string text, int shown = 60)
    {
        if (text.Length <= shown) return text;
        int keep = char.IsHighSurrogate(text[shown - 1]) ? shown - 1 : shown; // never half a surrogate pair
        return text[..keep] + "…";
    }
}
