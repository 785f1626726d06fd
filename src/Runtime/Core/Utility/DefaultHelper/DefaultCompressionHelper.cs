using System.IO.Compression;

namespace VorlanEngine;

/// <summary>
/// Gzip with a fixed header, so that equal input always gives equal output. It never throws: bad arguments, damaged or
/// truncated data, and a compression target that can not seek all give false; such a target still receives the whole
/// member, with the writer's own header. One operation at a time per instance.
/// </summary>
public partial class DefaultCompressionHelper : Utility.Compression.ICompressionHelper
{
    private const int CachedBytesLength = 4096;

    private readonly byte[] m_CachedBytes = new byte[CachedBytesLength];

    private static ReadOnlySpan<byte> Header => [0x1F, 0x8B, 0x08, 0x00, 0x19, 0x86, 0x02, 0x20, 0x00, 0xFF];

    /// <summary>An empty final block, then the checksum and the size of nothing.</summary>
    private static ReadOnlySpan<byte> EmptyBody => [0x03, 0x00, 0, 0, 0, 0, 0, 0, 0, 0];

    public bool Compress(byte[] bytes, int offset, int length, Stream compressedStream) =>
        Attempt(() => WriteMember(new MemoryStream(bytes, offset, length, writable: false), compressedStream));

    public bool Compress(Stream stream, Stream compressedStream) => Attempt(() => WriteMember(stream, compressedStream));

    public bool Decompress(byte[] bytes, int offset, int length, Stream decompressedStream) =>
        Attempt(() => ReadMembers(new MemoryStream(bytes, offset, length, writable: false), decompressedStream));

    public bool Decompress(Stream stream, Stream decompressedStream) => Attempt(() => ReadMembers(stream, decompressedStream));

    private void WriteMember(Stream source, Stream target)
    {
        // Needed only once the member is written, so that a target that can not move still receives all of it.
        long? start = target.CanSeek ? target.Position : null;
        long read;
        using (var writer = new GZipStream(target, CompressionLevel.Optimal, leaveOpen: true))
            read = Copy(source, writer);

        // The writer writes nothing at all for empty input.
        if (read == 0)
        {
            target.Write(Header);
            target.Write(EmptyBody);
        }
        ProcessHeader(target, start ?? throw new NotSupportedException("The target can not move back to its header."));
    }

    /// <summary>Puts the fixed header over the one into which the writer put its own time and system.</summary>
    private static void ProcessHeader(Stream target, long start)
    {
        var end = target.Position;
        target.Position = start;
        target.Write(Header);
        target.Position = end;
    }

    private long Copy(Stream source, Stream target)
    {
        long copied = 0;
        // Always in full buffers: the writer's output depends on how its input is cut.
        while (source.ReadAtLeast(m_CachedBytes, CachedBytesLength, throwOnEndOfStream: false) is > 0 and var count)
        {
            target.Write(m_CachedBytes, 0, count);
            copied += count;
        }
        return copied;
    }

    private bool Attempt(Action operation)
    {
        try
        {
            operation();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
        finally
        {
            Array.Clear(m_CachedBytes);
        }
    }
}
