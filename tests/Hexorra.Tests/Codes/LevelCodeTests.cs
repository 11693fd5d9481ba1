/*
 * Checks the level code format in both directions. Encode joins the positions and pieces texts
 * with a line break, deflates them, puts a checksum in front and writes the bytes as URL-safe
 * base64 after the mark HX1-. Decode has to undo this exactly, or refuse with a fault that names
 * the stage at which the code broke. The helpers at the end build codes by hand with the same
 * layout, so that a test can spoil one stage while the stages before it still hold.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;
using Hexorra.Levels.Codes;
using Hexorra.Tests.LevelGen;

namespace Hexorra.Tests.Codes;

/// <summary>Level codes: every level travels and comes back whole, and every kind of bad code is told apart and refused.</summary>
public sealed class LevelCodeTests
{
    static readonly Regex Alphabet = new("^[A-Za-z0-9_-]+$");

    [Fact]
    public void Every_campaign_level_comes_back_from_its_code_text_for_text()
    {
        // Lengths are gathered over the whole campaign because the limit below is on the longest
        // code, not on an average.
        var lengths = new List<int>();
        foreach (var (w, l) in LevelAssets.All())
        {
            var (positions, pieces) = LevelAssets.Level(w, l);
            var code = LevelCode.Encode(positions, pieces);
            Assert.StartsWith("HX1-", code);
            Assert.Matches(Alphabet, code);
            var back = LevelCode.Decode(code);
            Assert.True(back.Ok, $"{w}-{l}: {back.Detail}");
            Assert.Equal((positions, pieces), (back.Positions, back.Pieces));
            lengths.Add(code.Length);
        }
        // Short enough to paste into a chat line.
        Assert.True(lengths.Max() < 400, $"longest code {lengths.Max()} characters");
    }

    [Fact]
    public void A_code_survives_the_spaces_and_line_breaks_a_paste_brings_along()
    {
        var (positions, pieces) = LevelAssets.Level(2, 17);
        var back = LevelCode.Decode("  " + LevelCode.Encode(positions, pieces) + "\r\n");
        Assert.True(back.Ok, back.Detail);
        Assert.Equal(pieces, back.Pieces);
    }

    const string Board = "0,0|0,1|1,0|1,1|";
    /// <summary>
    /// Two pairs that cover the four cells of Board exactly; the last pair of numbers in each entry
    /// is the tray place.
    /// </summary>
    const string Pieces = "0,0-0,1-2,0|1,0-1,1-5,0|";

    public static TheoryData<string, string, LevelCodeFault> BadCodes()
    {
        var good = LevelCode.Encode(Board, Pieces);
        var body = good["HX1-".Length..];
        var text = Encoding.UTF8.GetBytes(Board + "\n" + Pieces);
        // Thirteen one-cell pieces on thirteen cells: playable but for the palette.
        var many = string.Concat(Enumerable.Range(0, 13).Select(i => $"{i % 10},{i / 10}|"));
        // Cells fill rows of ten, so piece 12 lies on 2,1 and waits at 12,0. Each piece covers its
        // own cell, which leaves their number as the only fault.
        var manyPieces = string.Concat(Enumerable.Range(0, 13).Select(i => $"{i % 10},{i / 10}-{i},0|"));
        // 1 << 20 is 1,048,576 bytes, which deflate shrinks to very little, so the limit must
        // apply to the unpacked size too.
        var zeros = new byte[1 << 20];
        // The rows go inward through the stages: mark, version, alphabet, length, checksum,
        // packing, size, grammar, piece count, solvability. In the last row the added cell 2,0
        // makes five cells, while the pieces cover four.
        return new TheoryData<string, string, LevelCodeFault>
        {
            { "empty", "", LevelCodeFault.NotACode },
            { "plain words", "hello there", LevelCodeFault.NotACode },
            { "another game's mark", "QZ1-" + body, LevelCodeFault.NotACode },
            { "a newer version", "HX2-" + body, LevelCodeFault.UnknownVersion },
            { "a character outside the alphabet", "HX1-" + body[..5] + "+" + body[6..], LevelCodeFault.BrokenText },
            { "a letter lost so no length fits", "HX1-" + Drop(body, body.Length % 4 == 1 ? 2 : (body.Length + 3) % 4), LevelCodeFault.BrokenText },
            { "only a checksum", "HX1-" + Base64Url.Encode(new byte[4]), LevelCodeFault.BrokenText },
            { "the checksum of other bytes", Pack(Deflate(text), summed: Deflate(zeros)), LevelCodeFault.BadChecksum },
            { "packing that is no packing", Pack(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF }), LevelCodeFault.BrokenPacking },
            { "a megabyte of zeros packed small", Pack(Deflate(zeros)), LevelCodeFault.TooLarge },
            { "one text only", Packed("0,0|0,1|"), LevelCodeFault.NotALevel },
            { "texts outside the grammar", Packed("a,b|c\n0,0-x"), LevelCodeFault.NotALevel },
            { "a board with no cell", Packed("\n0,0-1,0|"), LevelCodeFault.NotALevel },
            { "more pieces than colours", Packed(many + "\n" + manyPieces), LevelCodeFault.TooManyPieces },
            { "pieces that cannot cover the board", Packed(Board + "|2,0|\n" + Pieces), LevelCodeFault.Unsolvable },
        };
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_bad_code_is_refused_with_its_own_reason_and_never_throws(string what, string code, LevelCodeFault fault)
    {
        // Decode is called without a guard, so an exception would fail the test just as a wrong
        // fault would.
        var result = LevelCode.Decode(code);
        Assert.False(result.Ok, what);
        Assert.Equal(fault, result.Fault);
        Assert.False(string.IsNullOrWhiteSpace(result.Message));
        Assert.False(string.IsNullOrWhiteSpace(result.Detail));
        // The concatenation is empty only if both texts are, so a refused code hands over no
        // partial level.
        Assert.Equal("", result.Positions + result.Pieces);
    }

    [Fact]
    public void A_code_far_longer_than_any_level_is_refused_before_it_is_unpacked()
    {
        var result = LevelCode.Decode("HX1-" + new string('A', LevelCode.MaxCodeLength + 1));
        Assert.Equal(LevelCodeFault.TooLarge, result.Fault);
    }

    [Fact]
    public void Any_one_changed_letter_is_caught()
    {
        var code = LevelCode.Encode(Board, Pieces);
        // The last letter may carry spare bits that hold nothing, so it is left out.
        for (int i = "HX1-".Length; i < code.Length - 1; i++)
        {
            // An A becomes B and any other letter becomes A, so the letter really differs. One
            // letter holds six bits, and CRC-32 detects a change confined to so short a run.
            var changed = code[..i] + (code[i] == 'A' ? 'B' : 'A') + code[(i + 1)..];
            Assert.False(LevelCode.Decode(changed).Ok, $"letter {i} changed and the code still read");
        }
    }

    /// <summary>
    /// BadCodes picks the count that leaves one letter over a multiple of four, a length base64
    /// cannot have: a body of 4n letters loses three, 4n+2 loses one and 4n+3 loses two.
    /// </summary>
    static string Drop(string s, int count) => s[..^count];

    static byte[] Deflate(byte[] text)
    {
        using var packed = new MemoryStream();
        // The inner using must end before ToArray, since DeflateStream writes its last bytes on
        // disposal; leaveOpen keeps packed open past that.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true)) deflate.Write(text);
        return packed.ToArray();
    }

    /// <summary>A code by hand: the checksum of <paramref name="summed"/> (else of the packing), then <paramref name="packing"/>.</summary>
    static string Pack(byte[] packing, byte[]? summed = null)
    {
        // Four bytes of checksum, high byte first, then the packing from offset 4. Six bytes of
        // packing make ten in all.
        var bytes = new byte[4 + packing.Length];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, Crc32.Of(summed ?? packing));
        packing.CopyTo(bytes, 4);
        return "HX1-" + Base64Url.Encode(bytes);
    }

    /// <summary>
    /// The checksum and packing are correct here, so a refusal can only come from the texts.
    /// </summary>
    static string Packed(string texts)
    {
        return Pack(Deflate(Encoding.UTF8.GetBytes(texts)));
    }
}
