/*
 * Converts samples in the range -1 to 1 into 16-bit integers and, in Encode, writes them after a
 * hand-laid 44-byte little-endian header. Encode gets its sample data from ToPcm16, so both
 * outputs hold the same values.
 */
using System.Buffers.Binary;

namespace Hexorra.Platform.Desktop;

/// <summary>Turns the game's float samples into 16-bit PCM and into an in-memory WAV file for streaming.</summary>
public static class WavData
{
    public static short[] ToPcm16(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            // NaN and infinities become silence. Scaling by 32767 keeps both ends symmetric: -1
            // gives -32767, and 0.5 gives 16383.5, rounded to the even 16384.
            float s = float.IsFinite(samples[i]) ? Math.Clamp(samples[i], -1f, 1f) : 0f;
            pcm[i] = (short)MathF.Round(s * 32767f);
        }
        return pcm;
    }

    /// <summary>A mono 16-bit RIFF/WAVE file.</summary>
    public static byte[] Encode(float[] samples, int sampleRate)
    {
        var pcm = ToPcm16(samples);
        int dataBytes = pcm.Length * 2;
        var b = new byte[44 + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts what follows this field, so 8 bytes less than the file: two samples give 4 data
        // bytes, 40 here and 48 in all.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], pcm[i]);
        return b;
    }
}
