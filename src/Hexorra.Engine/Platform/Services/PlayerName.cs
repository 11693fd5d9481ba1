using System.Text;

namespace Hexorra.Platform;

/// <summary>
/// A player's name as the games service keeps it: plain text, at most <see cref="MaxLength"/> characters, no
/// control characters, no space at either end. It is only ever shown, never made into a path or a command.
/// </summary>
public static class PlayerName
{
    public const int MaxLength = 24;

    /// <summary>A character a name may hold: anything printable, no control or line-breaking character.</summary>
    public static bool Keeps(Rune rune) => !Rune.IsControl(rune) && rune.Value is not (0x2028 or 0x2029);

    public static string Clean(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "";
        var sb = new StringBuilder();
        int count = 0;
        foreach (var rune in name.Trim().EnumerateRunes())
        {
            if (!Keeps(rune)) continue;
            if (++count > MaxLength) break;
            sb.Append(rune.ToString());
        }
        return sb.ToString().Trim();
    }
}
