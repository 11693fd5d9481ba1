using System.Text;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Breaks a text into lines that fit a width: at spaces, and between any two characters of scripts that write
/// without spaces (Chinese, Japanese). A word longer than the width is cut where it overflows.
/// </summary>
public static class TextLayout
{
    public readonly record struct Line(int[] codepoints, float width);

    /// <param name="advance">Width of one character in the units of <paramref name="maxWidth"/>.</param>
    /// <param name="maxWidth">The width to fit, or 0 (or less) for no wrapping.</param>
    public static List<Line> Wrap(string text, float maxWidth, Func<int, float> advance)
    {
        var lines = new List<Line>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var cps = new List<int>();
            foreach (var rune in paragraph.EnumerateRunes()) cps.Add(rune.Value);
            if (maxWidth <= 0) { lines.Add(Make(cps, 0, cps.Count, advance)); continue; }

            int start = 0;
            while (start < cps.Count)
            {
                float width = 0;
                int breakAt = -1; // index where the next line may start
                int i = start;
                for (; i < cps.Count; i++)
                {
                    int c = cps[i];
                    if (i > start && IsCjk(c)) breakAt = i;
                    float w = advance(c);
                    if (width + w > maxWidth && i > start && c != ' ') break;
                    width += w;
                    if (c == ' ') breakAt = i + 1;
                    else if (IsCjk(c)) breakAt = i + 1;
                }
                if (i >= cps.Count) { lines.Add(Make(cps, start, cps.Count, advance)); break; }
                int end = breakAt > start ? breakAt : i;
                lines.Add(Make(cps, start, end, advance));
                start = end;
                while (start < cps.Count && cps[start] == ' ') start++;
            }
            if (cps.Count == 0) lines.Add(new Line(Array.Empty<int>(), 0));
        }
        return lines;
    }

    static Line Make(List<int> cps, int from, int to, Func<int, float> advance)
    {
        while (to > from && cps[to - 1] == ' ') to--;
        var slice = cps.GetRange(from, to - from).ToArray();
        float w = 0;
        foreach (var c in slice) w += advance(c);
        return new Line(slice, w);
    }

    /// <summary>Characters of scripts that break between any two characters.</summary>
    public static bool IsCjk(int c) =>
        (c >= 0x3040 && c <= 0x30FF) || (c >= 0x3400 && c <= 0x4DBF) || (c >= 0x4E00 && c <= 0x9FFF) ||
        (c >= 0xF900 && c <= 0xFAFF) || (c >= 0x3000 && c <= 0x303F) || (c >= 0xFF00 && c <= 0xFFEF) ||
        (c >= 0x20000 && c <= 0x2FA1F);

    public static string FromCodepoints(IEnumerable<int> cps)
    {
        var sb = new StringBuilder();
        foreach (var c in cps) sb.Append(char.ConvertFromUtf32(c));
        return sb.ToString();
    }
}
