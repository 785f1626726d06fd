namespace VorlanEngine;

/// <summary>The keys of the file-stream and web scrambling. It keeps casual eyes out, and is no cipher.</summary>
public static class EncryptKeyGenerate
{
    private static ReadOnlySpan<byte> KEY_SEEDS =>
        [0x5B, 0xC2, 0x17, 0x8E, 0xF4, 0x39, 0xA6, 0x6D, 0x03, 0xD8, 0x71, 0xBC, 0x2A, 0x95, 0xE7, 0x40];

    public static byte GenerateKey(long fileSize, long position) =>
        (byte)(KEY_SEEDS[(int)((fileSize + position) & 15)] ^ ((position >> 4) * 167 + fileSize * 31));

    /// <summary>Scrambles, or unscrambles, the bytes that lie at that position of a file.</summary>
    internal static void Apply(Span<byte> bytes, long fileSize, long position = 0)
    {
        for (var index = 0; index < bytes.Length; index++)
            bytes[index] ^= GenerateKey(fileSize, position + index);
    }
}
