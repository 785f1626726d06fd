namespace VorlanEngine;

public static partial class Utility
{
    /// <summary>
    /// Compression through a replaceable helper. Data that it can not handle gives false, or null for an array.
    /// </summary>
    public static class Compression
    {
        private const string CompressFailure = "Can not compress with exception '{0}'.";
        private const string DecompressFailure = "Can not decompress with exception '{0}'.";

        private static ICompressionHelper? _compressionHelper;

        public interface ICompressionHelper
        {
            bool Compress(byte[] bytes, int offset, int length, Stream compressedStream);

            bool Compress(Stream stream, Stream compressedStream);

            bool Decompress(byte[] bytes, int offset, int length, Stream decompressedStream);

            bool Decompress(Stream stream, Stream decompressedStream);
        }

        public static void SetCompressionHelper(ICompressionHelper? compressionHelper) => _compressionHelper = compressionHelper;

        public static byte[]? Compress(byte[] bytes) => Compress(bytes, 0, LengthOf(bytes));

        public static bool Compress(byte[] bytes, Stream compressedStream) =>
            Compress(bytes, 0, LengthOf(bytes), compressedStream);

        public static byte[]? Compress(byte[] bytes, int offset, int length) =>
            ToArray(target => Compress(bytes, offset, length, target));

        public static bool Compress(byte[] bytes, int offset, int length, Stream compressedStream)
        {
            var helper = HelperFor(bytes, offset, length);
            Require(compressedStream, "Compressed stream is invalid.");
            return CallHelper(() => helper.Compress(bytes, offset, length, compressedStream), CompressFailure);
        }

        public static byte[]? Compress(Stream stream) => ToArray(target => Compress(stream, target));

        public static bool Compress(Stream stream, Stream compressedStream)
        {
            var helper = HelperFor(stream);
            Require(compressedStream, "Compressed stream is invalid.");
            return CallHelper(() => helper.Compress(stream, compressedStream), CompressFailure);
        }

        public static byte[]? Decompress(byte[] bytes) => Decompress(bytes, 0, LengthOf(bytes));

        public static bool Decompress(byte[] bytes, Stream decompressedStream) =>
            Decompress(bytes, 0, LengthOf(bytes), decompressedStream);

        public static byte[]? Decompress(byte[] bytes, int offset, int length) =>
            ToArray(target => Decompress(bytes, offset, length, target));

        public static bool Decompress(byte[] bytes, int offset, int length, Stream decompressedStream)
        {
            var helper = HelperFor(bytes, offset, length);
            Require(decompressedStream, "Decompressed stream is invalid.");
            return CallHelper(() => helper.Decompress(bytes, offset, length, decompressedStream), DecompressFailure);
        }

        public static byte[]? Decompress(Stream stream) => ToArray(target => Decompress(stream, target));

        public static bool Decompress(Stream stream, Stream decompressedStream)
        {
            var helper = HelperFor(stream);
            Require(decompressedStream, "Decompressed stream is invalid.");
            return CallHelper(() => helper.Decompress(stream, decompressedStream), DecompressFailure);
        }

        private static ICompressionHelper Installed => Require(_compressionHelper, "Compressed helper is invalid.");

        private static int LengthOf(byte[] bytes) => Require(bytes, "Bytes is invalid.").Length;

        private static ICompressionHelper HelperFor(byte[] bytes, int offset, int length)
        {
            var helper = Installed;
            Require(HasRange(Require(bytes, "Bytes is invalid."), offset, length), "Offset or length is invalid.");
            return helper;
        }

        private static ICompressionHelper HelperFor(Stream source)
        {
            var helper = Installed;
            Require(source, "Stream is invalid.");
            return helper;
        }

        private static byte[]? ToArray(Func<Stream, bool> write)
        {
            using var target = new MemoryStream();
            return write(target) ? target.ToArray() : null;
        }
    }
}
