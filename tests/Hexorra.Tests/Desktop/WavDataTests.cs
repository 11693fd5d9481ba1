/*
 * Encodes six floats with WavData.Encode and reads the header fields and samples back at their
 * fixed byte offsets, all little-endian.
 */
using System.Buffers.Binary;
using Hexorra.Platform.Desktop;

namespace Hexorra.Tests.Desktop;

public sealed class WavDataTests
{
    [Fact]
    public void Music_is_streamed_from_a_well_formed_mono_16_bit_wav()
    {
        // Full scale is 32767 both ways, so -1 gives -32767, and 0.5 gives 16383.5, rounded to
        // 16384. The 2 and the NaN stand for overflowing and broken input.
        var wav = WavData.Encode(new[] { 0f, 1f, -1f, 0.5f, 2f, float.NaN }, 22050);
        var s = wav.AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own four bytes and the tag before it.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));       // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));      // six samples, two bytes each
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        // Out-of-range samples are clipped and broken ones are silence, never a wrapped-around click.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, samples);
    }
}
