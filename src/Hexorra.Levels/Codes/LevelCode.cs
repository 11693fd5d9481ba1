using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Hexorra.Levels.Codes;

/// <summary>
/// A level as a short text that can travel by chat or mail: "HX1-" and then, in URL-safe base64 without padding,
/// four bytes of CRC-32 over the packing that follows, then the level's texts (positions, a line break, pieces)
/// packed with Deflate. The sum covers the packed bytes, not the texts, because Deflate ignores bits after its end. Only letters, digits, "-" and "_" appear, so a code survives being pasted anywhere.
/// A code comes from outside: reading it checks every step and unpacks no more than <see cref="MaxTextBytes"/>.
/// </summary>
public static class LevelCode
{
    public const string Mark = "HX";
    public const int Version = 1;
    public static readonly string Prefix = Mark + Version + "-";

    /// <summary>The most bytes a code's texts may unpack to; the largest level takes well under half of it.</summary>
    public const int MaxTextBytes = 4096;

    /// <summary>The longest code read at all: a packing never grows past its text by more than a little.</summary>
    public const int MaxCodeLength = 8 + (MaxTextBytes + 64) * 4 / 3;

    const int ChecksumBytes = 4;

    public static string Encode(string positions, string pieces)
    {
        var text = Encoding.UTF8.GetBytes(positions + "\n" + pieces);
        using var packed = new MemoryStream();
        packed.Write(stackalloc byte[ChecksumBytes]);
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(text);
        var bytes = packed.ToArray();
        BinaryPrimitives.WriteUInt32BigEndian(bytes, Crc32.Of(bytes.AsSpan(ChecksumBytes)));
        return Prefix + Base64Url.Encode(bytes);
    }

    /// <summary>The level a code holds, checked as a level the game can play; never throws.</summary>
    public static LevelCodeResult Decode(string? code)
    {
        var texts = Unpack(code);
        return texts.Ok ? PlayableCheck.Check(texts.Positions, texts.Pieces) : texts;
    }

    /// <summary>The two texts a code holds, checked for their packing only.</summary>
    public static LevelCodeResult Unpack(string? code)
    {
        var trimmed = (code ?? "").Trim();
        if (trimmed.Length == 0) return LevelCodeResult.Failed(LevelCodeFault.NotACode, "the text is empty");
        int dash = trimmed.IndexOf('-');
        string head = dash < 0 ? trimmed : trimmed[..dash];
        if (!head.StartsWith(Mark, StringComparison.Ordinal))
            return LevelCodeResult.Failed(LevelCodeFault.NotACode, "it does not start with " + Prefix);
        if (dash < 0 || head != Mark + Version)
        {
            var version = head[Mark.Length..];
            return version.Length > 0 && version.All(char.IsAsciiDigit) && dash > 0
                ? LevelCodeResult.Failed(LevelCodeFault.UnknownVersion, "version " + version + " is not one this game reads")
                : LevelCodeResult.Failed(LevelCodeFault.NotACode, "it does not start with " + Prefix);
        }
        var body = trimmed[(dash + 1)..];
        if (body.Length > MaxCodeLength)
            return LevelCodeResult.Failed(LevelCodeFault.TooLarge, $"{body.Length} characters, more than any level needs");
        var bytes = Base64Url.Decode(body);
        if (bytes == null) return LevelCodeResult.Failed(LevelCodeFault.BrokenText, "it holds characters or a length no code has");
        if (bytes.Length <= ChecksumBytes) return LevelCodeResult.Failed(LevelCodeFault.BrokenText, "it is too short to hold a level");

        if (Crc32.Of(bytes.AsSpan(ChecksumBytes)) != BinaryPrimitives.ReadUInt32BigEndian(bytes))
            return LevelCodeResult.Failed(LevelCodeFault.BadChecksum, "its checksum does not match");
        byte[] text;
        try
        {
            text = Inflate(bytes.AsSpan(ChecksumBytes).ToArray(), out bool tooLarge);
            if (tooLarge)
                return LevelCodeResult.Failed(LevelCodeFault.TooLarge, $"it unpacks past {MaxTextBytes} bytes");
        }
        catch (InvalidDataException e)
        {
            return LevelCodeResult.Failed(LevelCodeFault.BrokenPacking, "its packing is broken (" + e.Message + ")");
        }

        string whole;
        try { whole = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(text); }
        catch (DecoderFallbackException) { return LevelCodeResult.Failed(LevelCodeFault.NotALevel, "its texts are not UTF-8"); }
        int split = whole.IndexOf('\n');
        if (split < 0 || whole.IndexOf('\n', split + 1) >= 0)
            return LevelCodeResult.Failed(LevelCodeFault.NotALevel, "it does not hold exactly two texts");
        return new LevelCodeResult(LevelCodeFault.None, whole[..split], whole[(split + 1)..], "");
    }

    /// <summary>Unpacks at most one byte past the limit, so a small code that would unpack to megabytes costs nothing.</summary>
    static byte[] Inflate(byte[] packed, out bool tooLarge)
    {
        using var input = new MemoryStream(packed);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        var buffer = new byte[MaxTextBytes + 1];
        int total = 0, read;
        while (total < buffer.Length && (read = deflate.Read(buffer, total, buffer.Length - total)) > 0) total += read;
        tooLarge = total > MaxTextBytes;
        return buffer.AsSpan(0, total).ToArray();
    }
}
