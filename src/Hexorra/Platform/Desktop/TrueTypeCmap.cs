/*
 * Collects the code points that a font maps to a real glyph, working on the raw big-endian bytes.
 * Parse finds the cmap table, ranks its subtables and passes the best one to Format4 or Format12,
 * which add to the set that Read created. U16 and U32 throw when a position lies outside the data,
 * and Read turns that into an empty set.
 */
using System.Buffers.Binary;

namespace Hexorra.Platform.Desktop;

/// <summary>
/// Reads which characters a TrueType/OpenType font has (its cmap), so that a font atlas holds only glyphs
/// the font really draws. A file it cannot read gives an empty set.
/// </summary>
public static class TrueTypeCmap
{
    public static HashSet<int> Read(byte[] data)
    {
        var set = new HashSet<int>();
        // Parse may have added characters before it throws, so the set is cleared rather than
        // returned half filled.
        try { Parse(data, set); }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or OverflowException) { set.Clear(); }
        return set;
    }

    static void Parse(byte[] d, HashSet<int> set)
    {
        int font = 0;
        if (d.Length >= 16 && U32(d, 0) == 0x74746366) font = (int)U32(d, 12); // "ttcf": take the first face
        int numTables = U16(d, font + 4);
        int cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            int rec = font + 12 + 16 * i;
            if (U32(d, rec) == 0x636D6170) { cmap = (int)U32(d, rec + 8); break; } // "cmap"
        }
        if (cmap < 0) return;
        int count = U16(d, cmap + 2);
        // A subtable replaces the best one only with a higher rank, so the first of equals wins.
        // Format 12 ranks highest because it can reach beyond 0xFFFF; rank 0 is never taken.
        int best = -1, bestRank = 0;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int sub = cmap + (int)U32(d, rec + 4);
            int format = U16(d, sub);
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 4,
                (4, 3, 1) => 3,
                (4, 0, _) => 2,
                (4, 3, 0) => 1,
                _ => 0,
            };
            if (rank > bestRank) { bestRank = rank; best = sub; }
        }
        if (best < 0) return;
        if (U16(d, best) == 12) Format12(d, best, set);
        else Format4(d, best, set);
    }

    static void Format4(byte[] d, int t, HashSet<int> set)
    {
        int segX2 = U16(d, t + 6);
        // The four arrays follow one another, segX2 bytes each, with two padding bytes after the
        // end codes.
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2 / 2; s++)
        {
            int end = U16(d, ends + 2 * s), start = U16(d, starts + 2 * s);
            int delta = (short)U16(d, deltas + 2 * s);
            int rangeAt = ranges + 2 * s, range = U16(d, rangeAt);
            if (start > end) continue;
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // With delta -29, character 65 gives glyph 36; the mask wraps the sum to 16 bits.
                if (range == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the range word's own position: range 4 and the second
                    // character of the segment give rangeAt + 6.
                    int at = rangeAt + range + 2 * (c - start);
                    if (at + 1 >= d.Length) break;
                    glyph = U16(d, at);
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) set.Add(c);
            }
        }
    }

    static void Format12(byte[] d, int t, HashSet<int> set)
    {
        long groups = U32(d, t + 12);
        for (long g = 0; g < groups; g++)
        {
            int rec = checked(t + 16 + (int)(12 * g));
            long start = U32(d, rec), end = U32(d, rec + 4), glyph = U32(d, rec + 8);
            // A group with reversed ends, an end past the last Unicode code point or too wide a
            // span is skipped alone; later groups still count.
            if (end < start || end > 0x10FFFF || end - start > 0x20000) continue;
            for (long c = start; c <= end; c++)
                if (glyph + (c - start) != 0) set.Add((int)c);
        }
    }

    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
