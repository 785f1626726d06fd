using System.Buffers.Binary;

namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>The CRC-32 of gzip and zip. A checksum with its top bit set comes out negative.</summary>
    public static class Verifier
    {
        private const int CachedBytesLength = 4096;
        private const uint DefaultPolynomial = 0xEDB88320;

        private static readonly uint[] Table = [.. Enumerable.Range(0, 256).Select(TableEntry)];

        public static int GetCrc32(byte[] bytes) => Continue(0, Require(bytes, "Bytes is invalid."));

        public static int GetCrc32(byte[] bytes, int offset, int length)
        {
            Require(HasRange(Require(bytes, "Bytes is invalid."), offset, length), "Offset or length is invalid.");
            return Continue(0, bytes.AsSpan(offset, length));
        }

        /// <summary>Reads from the stream's position to its end, and leaves it there.</summary>
        public static int GetCrc32(Stream stream) => ReadToEnd(Require(stream, "Stream is invalid."), [], 0);

        /// <summary>The checksum as four big-endian bytes.</summary>
        public static byte[] GetCrc32Bytes(int crc32)
        {
            var bytes = new byte[sizeof(int)];
            GetCrc32Bytes(crc32, bytes);
            return bytes;
        }

        public static void GetCrc32Bytes(int crc32, byte[] bytes, int offset = 0)
        {
            Require(HasRange(Require(bytes, "Result is invalid."), offset, sizeof(int)), "Offset or length is invalid.");
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(offset), crc32);
        }

        /// <summary>The checksum of content whose first bytes (all, for a negative length) are scrambled with the code.</summary>
        internal static int GetCrc32(Stream stream, byte[] code, int length)
        {
            Require(stream, "Stream is invalid.");
            Encryption.CheckCode(code);
            return ReadToEnd(stream, code, length < 0 ? long.MaxValue : length);
        }

        private static int ReadToEnd(Stream stream, ReadOnlySpan<byte> code, long scrambledLength)
        {
            Span<byte> buffer = stackalloc byte[CachedBytesLength];
            var crc32 = 0;
            for (long position = 0; stream.Read(buffer) is > 0 and var count; position += count)
            {
                Encryption.Xor(buffer[..(int)Math.Clamp(scrambledLength - position, 0, count)], code, position);
                crc32 = Continue(crc32, buffer[..count]);
            }

            return crc32;
        }

        /// <summary>The checksum of what <paramref name="crc32"/> covered followed by the bytes.</summary>
        internal static int Continue(int crc32, ReadOnlySpan<byte> bytes)
        {
            var hash = ~(uint)crc32;
            foreach (var value in bytes)
                hash = Table[(byte)(hash ^ value)] ^ (hash >> 8);
            return (int)~hash;
        }

        private static uint TableEntry(int index)
        {
            var entry = (uint)index;
            for (var bit = 0; bit < 8; bit++)
                entry = (entry & 1) == 1 ? (entry >> 1) ^ DefaultPolynomial : entry >> 1;
            return entry;
        }
    }
}
