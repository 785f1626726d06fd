using System.Text;
using VorlanEngine;

/// <summary>Integers in groups of 7 bits, the low group first, and short scrambled strings behind a length byte.</summary>
public static class BinaryExtension
{
    public static int Read7BitEncodedInt32(this BinaryReader binaryReader) => (int)Read7BitGroups(binaryReader, 32);

    public static uint Read7BitEncodedUInt32(this BinaryReader binaryReader) => (uint)Read7BitGroups(binaryReader, 32);

    /// <summary>The reader has a stricter method of this name, which wins unless this one is called by its class.</summary>
    public static long Read7BitEncodedInt64(this BinaryReader binaryReader) => (long)Read7BitGroups(binaryReader, 64);

    public static ulong Read7BitEncodedUInt64(this BinaryReader binaryReader) => Read7BitGroups(binaryReader, 64);

    public static void Write7BitEncodedInt32(this BinaryWriter binaryWriter, int value) =>
        binaryWriter.Write7BitEncodedInt(value);

    public static void Write7BitEncodedUInt32(this BinaryWriter binaryWriter, uint value) =>
        binaryWriter.Write7BitEncodedInt((int)value);

    public static void Write7BitEncodedInt64(this BinaryWriter binaryWriter, long value) =>
        binaryWriter.Write7BitEncodedInt64(value);

    public static void Write7BitEncodedUInt64(this BinaryWriter binaryWriter, ulong value) =>
        binaryWriter.Write7BitEncodedInt64((long)value);

    /// <summary>An empty string reads back as null.</summary>
    public static string? ReadEncryptedString(this BinaryReader binaryReader, byte[] encryptBytes)
    {
        Span<byte> bytes = stackalloc byte[binaryReader.ReadByte()];
        if (bytes.IsEmpty)
            return null;

        binaryReader.ReadExactly(bytes);
        Scramble(bytes, encryptBytes);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Writes a string of at most 255 UTF-8 bytes; for a longer one it writes nothing and throws.</summary>
    public static void WriteEncryptedString(this BinaryWriter binaryWriter, string? value, byte[] encryptBytes)
    {
        Span<byte> bytes = stackalloc byte[byte.MaxValue];
        if (!Encoding.UTF8.TryGetBytes(value, bytes, out var length))
            throw new VorlanFrameworkException(Utility.Text.Format("String '{0}' is too long.", value));
        if (length > 0)
            Scramble(bytes[..length], encryptBytes);

        binaryWriter.Write((byte)length);
        binaryWriter.Write(bytes[..length]);
    }

    private static void Scramble(Span<byte> bytes, byte[] code)
    {
        Utility.Encryption.CheckCode(code);
        Utility.Encryption.Xor(bytes, code, 0);
    }

    private static ulong Read7BitGroups(BinaryReader reader, int width)
    {
        ulong result = 0;
        for (var shift = 0; shift < width; shift += 7)
        {
            var group = reader.ReadByte();
            result |= (group & 0x7FUL) << shift;
            if (group < 0x80)
                return result;
        }

        throw new VorlanFrameworkException("7 bit encoded int is invalid.");
    }
}
