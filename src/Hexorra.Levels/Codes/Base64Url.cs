namespace Hexorra.Levels.Codes;

/// <summary>Base64 with "-" and "_" in place of "+" and "/" and no "=" padding: a text of letters, digits, "-" and "_" only.</summary>
public static class Base64Url
{
    public static string Encode(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>The bytes, or null when the text has a character outside the alphabet, or a length no encoding has.</summary>
    public static byte[]? Decode(string text)
    {
        if (text.Length % 4 == 1) return null;
        foreach (char c in text)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '-' || c == '_')) return null;
        var padded = text.Replace('-', '+').Replace('_', '/') + new string('=', (4 - text.Length % 4) % 4);
        try { return Convert.FromBase64String(padded); }
        catch (FormatException) { return null; }
    }
}
