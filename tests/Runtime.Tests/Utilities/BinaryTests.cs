/*
 * Pins down the byte layouts and limits of the binary helpers: conversion into buffers, screen
 * lengths, single bits, structures in unmanaged memory, seven-bit integers and scrambled strings.
 * Expected bytes are written as hex, and Reader and Written turn hex into a stream and a writer's
 * output back into hex. The screen density and the unmanaged block are static, so the tests that
 * use them set them to a known state first.
 */
namespace Vorlan.Tests;

public class BinaryTests
{
    [Fact]
    public void Values_are_little_endian_and_stay_inside_their_buffer()
    {
        var buffer = new byte[12];
        Utility.Converter.GetBytes((short)-2, buffer);
        Utility.Converter.GetBytes(1f, buffer, 2);
        Utility.Converter.GetBytes(true, buffer, 6);
        Utility.Converter.GetBytes('€', buffer, 7);
        Assert.Equal(3, Utility.Converter.GetBytes("€", buffer, 9));

        // An int needs four bytes and only three remain from index 9. The int.MaxValue case must
        // be refused too, although adding the size to it would overflow.
        Raises.Framework("Start index is invalid.", () => Utility.Converter.GetBytes(7, buffer, 9));
        Raises.Framework("Start index is invalid.", () => Utility.Converter.GetBytes(7L, buffer, int.MaxValue));
        // In order: -2 as FEFF, 1f as 0000803F, true as 01, the char as its UTF-16 unit AC20, and
        // the string as three UTF-8 bytes E282AC, which fill the 12 bytes exactly.
        Assert.Equal("FEFF0000803F01AC20E282AC", buffer.ToHex());
        Assert.Equal(1f, Utility.Converter.GetSingle(buffer, 2));
        Assert.Equal("€", Utility.Converter.GetString(buffer, 9, 3));

        buffer.WriteTo(1, 0x01020304u);
        // Only bytes 1 to 4 change, lowest first; FE before them and 3F after them are left from
        // the earlier writes.
        Assert.Equal("fe040302013f", buffer[..6].ToHex("x2"));
    }

    [Fact]
    public void Lengths_convert_once_the_screens_density_is_known()
    {
        Utility.Converter.ScreenDpi = 0;
        Raises.Framework("You must set screen DPI first.", () => Utility.Converter.GetInchesFromPixels(1));

        Utility.Converter.ScreenDpi = 96;
        // 96 pixels at 96 per inch are one inch, or 2.54 centimetres.
        Assert.Equal(2.54f, Utility.Converter.GetCentimetersFromPixels(96), 0.0001f);
        Assert.Equal(96, Utility.Converter.GetPixelsFromCentimeters(2.54f), 0.0001f);
        Assert.Equal(2, Utility.Converter.GetInchesFromPixels(Utility.Converter.GetPixelsFromInches(2)));
    }

    [Fact]
    public void Bit_indices_wrap_at_the_width_of_the_value()
    {
        var wide = 1L;
        Utility.Bit.SetBit(ref wide, 40, true);
        // Index 64 wraps to 0 in a long, so this clears the bit that the value started with.
        Utility.Bit.SetBit(ref wide, 64, false);

        Assert.Equal(1L << 40, wide);
        // 33 wraps to 1 in an int, and 2 has bit 1 set.
        Assert.True(Utility.Bit.HasBit(wide, 40) && Utility.Bit.HasBit(2, 33));
        // A byte does not wrap at 8: index 8 lies above its bits and reads as unset, whereas a
        // wrap to 0 would find a set one.
        Assert.False(Utility.Bit.HasBit(byte.MaxValue, (byte)8));
    }

    [Fact]
    public void Structures_pass_through_a_block_that_grows_in_steps()
    {
        // The block outlives a test, and an earlier, larger one would spoil the size checked
        // below.
        Utility.Marshal.FreeCachedHGlobal();
        var bytes = Utility.Marshal.StructureToBytes(new Vector3(1, 2, 3));

        Assert.Equal(new Vector3(1, 2, 3), Utility.Marshal.BytesToStructure<Vector3>([0, .. bytes], 1));
        Assert.Equal((12, 4096), (bytes.Length, Utility.Marshal.CachedHGlobalSize));
        Raises.Framework("Buffer length is not enough.", () => Utility.Marshal.BytesToStructure<Vector3>(bytes, int.MaxValue));
        Raises.Framework("Result length is not enough.", () => Utility.Marshal.StructureToBytes(Vector3.One, new byte[11]));

        Utility.Marshal.EnsureCachedHGlobalSize(4097);
        Utility.Marshal.EnsureCachedHGlobalSize(100);
        // 4097 bytes round up to two steps of 4096, and the later request for 100 does not shrink
        // the block.
        Assert.Equal(8192, Utility.Marshal.CachedHGlobalSize);
    }

    /// <summary>
    /// The lowest group goes first, and the high bit marks that another follows. 300 is 2 * 128 +
    /// 44, so 2C with the mark gives AC, then 02. For -1, 32 bits take four full groups and 4 bits
    /// (0F); widened to 64 bits they take nine full groups and one bit (01).
    /// </summary>
    [Theory]
    [InlineData(127, "7F", "7F")]
    [InlineData(300, "AC02", "AC02")]
    [InlineData(16384, "808001", "808001")]
    [InlineData(-1, "FFFFFFFF0F", "FFFFFFFFFFFFFFFFFF01")]
    public void Integers_travel_in_groups_of_seven_bits(int value, string narrow, string wide)
    {
        Assert.Equal(narrow, Written(writer => writer.Write7BitEncodedInt32(value)));
        Assert.Equal(wide, Written(writer => writer.Write7BitEncodedUInt64((ulong)value)));
        Assert.Equal(value, Reader(narrow).Read7BitEncodedInt32());
        Assert.Equal(value, BinaryExtension.Read7BitEncodedInt64(Reader(wide)));
    }

    [Fact]
    public void An_integer_ends_after_five_groups()
    {
        // The fifth group has room for 4 bits; the surplus bits of 7F are dropped. A fifth byte
        // that still announces another is refused, and a stream that ends too early raises its own
        // exception.
        Assert.Equal(-1, Reader("FFFFFFFF7F").Read7BitEncodedInt32());
        Raises.Framework("7 bit encoded int is invalid.", () => Reader("FFFFFFFFFF").Read7BitEncodedInt32());
        Assert.Throws<EndOfStreamException>(() => Reader("FF").Read7BitEncodedInt32());

        // The reader's own method of that name refuses what ours reads, so ours is called through its class.
        Assert.Equal(-1L, BinaryExtension.Read7BitEncodedInt64(Reader("FFFFFFFFFFFFFFFFFF7F")));
        Assert.Throws<FormatException>(() => Reader("FFFFFFFFFFFFFFFFFF7F").Read7BitEncodedInt64());
        Raises.Framework("7 bit encoded int is invalid.", () => Reader("FFFFFFFFFFFFFFFFFFFF").Read7BitEncodedUInt64());
    }

    [Fact]
    public void Scrambled_strings_hold_up_to_255_bytes()
    {
        byte[] code = [1, 2];
        // A length byte, then the UTF-8 bytes XORed with the repeating code: 61^1, 62^2, 63^1 give
        // 60, 60, 62.
        Assert.Equal("03606062", Written(writer => writer.WriteEncryptedString("abc", code)));
        // Null is written as length 0 and read back as null; with no bytes to scramble, even an
        // empty code is accepted.
        Assert.Equal("00", Written(writer => writer.WriteEncryptedString(null, [])));
        Assert.Null(Reader("00").ReadEncryptedString([]));
        Assert.Throws<EndOfStreamException>(() => Reader("0360").ReadEncryptedString(code));

        // Each character takes three bytes in UTF-8, so 85 of them make 255, the largest length
        // one byte can hold.
        var longest = new string('金', 85);
        Assert.Equal(longest, Reader(Written(writer => writer.WriteEncryptedString(longest, code))).ReadEncryptedString(code));
        // The length is checked before anything is written, so a refused string leaves the stream
        // empty.
        Assert.Empty(Written(writer =>
            Raises.Framework($"String '{longest}!' is too long.", () => writer.WriteEncryptedString(longest + "!", code))));
    }

    private static BinaryReader Reader(string hex) => new(new MemoryStream(Convert.FromHexString(hex)));

    private static string Written(Action<BinaryWriter> write)
    {
        using var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return stream.ToArray().ToHex();
    }
}
