/*
 * Turns bytes into hexadecimal or decoded text, and stores integers in existing arrays at a given
 * offset. The WriteTo overloads widen their number to long and share Write, which stores as many
 * low bytes as the original type has. Nothing is allocated or resized for a write, so the caller
 * provides the room.
 */
using System.Text;

namespace VorlanEngine;

/// <summary>Hexadecimal and text views of bytes, and little-endian writes into arrays.</summary>
public static class ByteHelper
{
    public static string ToHex(this byte b) => b.ToString("X2");

    public static string ToHex(this byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>
    /// The format applies to each byte separately: 1 and 16 give "0110" with "x2" but "110" with
    /// "X".
    /// </summary>
    public static string ToHex(this byte[] bytes, string format) => string.Concat(bytes.Select(b => b.ToString(format)));

    /// <summary>
    /// A count of zero or less returns before the array and offset are looked at.
    /// </summary>
    public static string ToHex(this byte[] bytes, int offset, int count) =>
        count > 0 ? Convert.ToHexString(bytes, offset, count) : "";

    public static string ToStr(this byte[] bytes) => Encoding.Default.GetString(bytes);

    public static string ToStr(this byte[] bytes, int index, int count) => Encoding.Default.GetString(bytes, index, count);

    public static string Utf8ToStr(this byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public static string Utf8ToStr(this byte[] bytes, int index, int count) => Encoding.UTF8.GetString(bytes, index, count);

    public static void WriteTo(this byte[] bytes, int offset, byte num) => Write(bytes, offset, num, sizeof(byte));

    /// <summary>
    /// Widening keeps the sign, and the two low bytes hold the value: -2 is stored as FE FF.
    /// </summary>
    public static void WriteTo(this byte[] bytes, int offset, short num) => Write(bytes, offset, num, sizeof(short));

    public static void WriteTo(this byte[] bytes, int offset, ushort num) => Write(bytes, offset, num, sizeof(ushort));

    public static void WriteTo(this byte[] bytes, int offset, int num) => Write(bytes, offset, num, sizeof(int));

    public static void WriteTo(this byte[] bytes, int offset, uint num) => Write(bytes, offset, num, sizeof(uint));

    public static void WriteTo(this byte[] bytes, int offset, long num) => Write(bytes, offset, num, sizeof(long));

    private static void Write(byte[] bytes, int offset, long value, int size)
    {
        // Lowest byte first: the short 0x0102 at offset 3 puts 02 at 3 and 01 at 4. If the array
        // ends too early, the bytes before its end are already changed when the exception comes.
        for (var i = 0; i < size; i++)
            bytes[offset + i] = (byte)(value >> (8 * i));
    }
}
