using System.Diagnostics.CodeAnalysis;

namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>
    /// Scrambles bytes by XOR with a repeating code; doing it again restores them. It hides data from a glance and is no
    /// protection for secrets. The Self forms change the array, the others a copy; a null array passes through.
    /// </summary>
    public static class Encryption
    {
        /// <summary>How many leading bytes the Quick forms cover, and so the least that they accept.</summary>
        public const int QuickEncryptLength = 220;

        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetQuickXorBytes(byte[]? bytes, byte[] code) => GetXorBytes(bytes, 0, QuickEncryptLength, code);

        public static void GetQuickSelfXorBytes(byte[]? bytes, byte[] code) =>
            GetSelfXorBytes(bytes, 0, QuickEncryptLength, code);

        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetXorBytes(byte[]? bytes, byte[] code) => GetXorBytes(bytes, 0, bytes?.Length ?? 0, code);

        public static void GetSelfXorBytes(byte[]? bytes, byte[] code) => GetSelfXorBytes(bytes, 0, bytes?.Length ?? 0, code);

        [return: NotNullIfNotNull(nameof(bytes))]
        public static byte[]? GetXorBytes(byte[]? bytes, int startIndex, int length, byte[] code)
        {
            var copy = bytes?.ToArray();
            GetSelfXorBytes(copy, startIndex, length, code);
            return copy;
        }

        /// <summary>The code is aligned with the start of the array, not with the start of the range.</summary>
        public static void GetSelfXorBytes(byte[]? bytes, int startIndex, int length, byte[] code)
        {
            if (bytes is null)
                return;

            CheckCode(code);
            Require(HasRange(bytes, startIndex, length), "Start index or length is invalid.");
            Xor(bytes.AsSpan(startIndex, length), code, startIndex);
        }

        internal static void CheckCode(byte[] code) =>
            Require(Require(code, "Code is invalid.").Length > 0, "Code length is invalid.");

        internal static void Xor(Span<byte> bytes, ReadOnlySpan<byte> code, long position)
        {
            for (var i = 0; i < bytes.Length; i++)
                bytes[i] ^= code[(int)((position + i) % code.Length)];
        }
    }
}
