/*
 * Checks the CRC-32 helpers and the XOR scrambling that can be combined with them. Arrays, ranges
 * and streams must agree on one known value, and a checksum taken over a scrambled stream must
 * equal that of the plain bytes. Further tests cover the range in which the scrambling works and a
 * stream that breaks off halfway.
 */
namespace Vorlan.Tests;

public class ChecksumTests
{
    private static readonly byte[] Digits = "123456789"u8.ToArray();
    private static readonly byte[] Code = [1, 2, 4];

    [Fact]
    public void Every_form_gives_the_standard_check_value()
    {
        // The signed form of 0xCBF43926, the CRC-32 of the digits 1 to 9.
        const int Check = -873187034;

        Assert.Equal(Check, Utility.Verifier.GetCrc32(Digits));
        Assert.Equal(Check, Utility.Verifier.GetCrc32([7, .. Digits], 1, 9));
        // Reading starts at the stream's current position, so the leading 7 is left out.
        Assert.Equal(Check, Utility.Verifier.GetCrc32(new MemoryStream([7, .. Digits]) { Position = 1 }));
        Assert.Equal("CBF43926", Utility.Verifier.GetCrc32Bytes(Check).ToHex());
        Raises.Framework("Offset or length is invalid.", () => Utility.Verifier.GetCrc32(Digits, 1, int.MaxValue));
        Raises.Framework("Offset or length is invalid.", () => Utility.Verifier.GetCrc32Bytes(0, new byte[4], 1));
    }

    [Fact]
    public void A_stream_that_fails_midway_does_not_spoil_the_next_checksum()
    {
        Assert.Throws<IOException>(() => Utility.Verifier.GetCrc32(new FailingStream()));

        // The failed stream had already delivered nine bytes; any state kept from them would make
        // this checksum of nothing differ from 0.
        Assert.Equal(0, Utility.Verifier.GetCrc32([]));
    }

    /// <summary>
    /// The length says how many leading bytes are scrambled. A negative one, or one beyond the end,
    /// stands for the whole stream.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5000, 5000)]
    [InlineData(-1, 10_000)]
    [InlineData(20_000, 10_000)]
    public void A_scrambled_stream_gives_the_checksum_of_its_plain_content(int length, int scrambled)
    {
        var plain = new byte[10_000];
        new Random(1).NextBytes(plain);
        var stream = new MemoryStream(Utility.Encryption.GetXorBytes(plain, 0, scrambled, Code));

        Assert.Equal(Utility.Verifier.GetCrc32(plain), Utility.Verifier.GetCrc32(stream, Code, length));
    }

    [Fact]
    public void Scrambling_aligns_the_code_with_the_array_and_stays_in_its_range()
    {
        var bytes = new byte[6];
        // The code position follows the index in the array, not in the range: index 2 takes
        // Code[2] = 4, then 3 and 4 take 1 and 2.
        Assert.Equal([0, 0, 4, 1, 2, 0], Utility.Encryption.GetXorBytes(bytes, 2, 3, Code));
        Assert.Equal(new byte[6], bytes);
        // The quick form covers the first 220 bytes. Zeros XORed with a nonzero code become
        // nonzero, so counting those measures it; an array of 219 is too short.
        Assert.Equal(220, Utility.Encryption.GetQuickXorBytes(new byte[300], Code).Count(value => value != 0));
        Assert.Null(Utility.Encryption.GetXorBytes(null, null!));

        Raises.Framework("Start index or length is invalid.", () => Utility.Encryption.GetQuickSelfXorBytes(new byte[219], Code));
        Raises.Framework("Code length is invalid.", () => Utility.Encryption.GetSelfXorBytes(bytes, []));
    }

    private sealed class FailingStream() : MemoryStream(Digits)
    {
        public override int Read(Span<byte> buffer) => Position == 0 ? base.Read(buffer) : throw new IOException();
    }
}
