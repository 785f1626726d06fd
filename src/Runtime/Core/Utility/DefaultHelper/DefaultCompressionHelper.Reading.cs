using System.Buffers.Binary;
using System.IO.Compression;

namespace VorlanEngine;

// The platform's gzip reader takes a member cut short for a shorter whole one, unless the host turns on its strict
// validation. So each member's header and trailer are read here, around its deflate data, in any host.
public partial class DefaultCompressionHelper
{
    private const byte Identification1 = 0x1F;
    private const int TrailerLength = 8;

    /// <summary>How far before the end of the data a member's deflate data is fed a byte at a time.</summary>
    private const int ExactTail = 64;

    private void ReadMembers(Stream source, Stream target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!source.CanSeek)
        {
            var whole = new MemoryStream();
            Copy(source, whole);
            whole.Position = 0;
            source = whole;
        }

        // As with gzip readers in general, bytes after a member that do not begin another are left unread.
        do
            ReadMember(source, target);
        while (BeginsMember(source));
    }

    private void ReadMember(Stream source, Stream target)
    {
        SkipHeader(source);
        var data = source.Position;
        var feed = new DeflateFeed(source, source.Length - TrailerLength - ExactTail);
        var (crc32, size) = Inflate(feed, target);
        if (feed.LastRead == 0)
            throw new EndOfStreamException("The data ends inside a member.");

        if (feed.LastRead > 1)
        {
            // More data follows than the trailer: read this member again, a byte at a time where its deflate data ended.
            source.Position = data;
            feed = new DeflateFeed(source, feed.LastReadStart);
            Inflate(feed, null);
            if (feed.LastRead != 1)
                throw new InvalidDataException("The end of a member's deflate data can not be found.");
        }

        Span<byte> trailer = stackalloc byte[TrailerLength];
        source.ReadExactly(trailer);
        if (BinaryPrimitives.ReadInt32LittleEndian(trailer) != crc32
            || BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]) != size)
            throw new InvalidDataException("A member's checksum or size does not fit its data.");
    }

    /// <summary>Writes the data out, when there is a target, and gives its checksum and its size modulo 2^32.</summary>
    private (int Crc32, uint Size) Inflate(DeflateFeed feed, Stream? target)
    {
        var crc32 = 0;
        var size = 0u;
        using var reader = new DeflateStream(feed, CompressionMode.Decompress, leaveOpen: true);
        while (reader.Read(m_CachedBytes) is > 0 and var count)
        {
            if (target is null)
                continue;
            target.Write(m_CachedBytes, 0, count);
            crc32 = Utility.Verifier.Continue(crc32, m_CachedBytes.AsSpan(0, count));
            size = unchecked(size + (uint)count);
        }
        return (crc32, size);
    }

    private void SkipHeader(Stream source)
    {
        const byte HeaderChecksum = 0x02, Extra = 0x04, Name = 0x08, Comment = 0x10, Reserved = 0xE0;

        var crc32 = 0;
        Span<byte> fixedPart = stackalloc byte[10];
        Take(source, fixedPart, ref crc32);
        if (fixedPart is not [Identification1, 0x8B, 0x08, var flags, ..] || (flags & Reserved) != 0)
            throw new InvalidDataException("The data is not gzip.");

        if ((flags & Extra) != 0)
        {
            Take(source, fixedPart[..2], ref crc32);
            for (int left = BinaryPrimitives.ReadUInt16LittleEndian(fixedPart), count; left > 0; left -= count)
                Take(source, m_CachedBytes.AsSpan(0, count = Math.Min(left, CachedBytesLength)), ref crc32);
        }
        for (var text = Name; text <= Comment; text <<= 1)
        {
            if ((flags & text) == 0)
                continue;
            do
                Take(source, fixedPart[..1], ref crc32);
            while (fixedPart[0] != 0);
        }
        if ((flags & HeaderChecksum) != 0)
        {
            source.ReadExactly(fixedPart[..2]);
            if (BinaryPrimitives.ReadUInt16LittleEndian(fixedPart) != (ushort)crc32)
                throw new InvalidDataException("A member's header checksum does not fit.");
        }

        static void Take(Stream source, Span<byte> bytes, ref int crc32)
        {
            source.ReadExactly(bytes);
            crc32 = Utility.Verifier.Continue(crc32, bytes);
        }
    }

    private static bool BeginsMember(Stream source)
    {
        if (source.ReadByte() != Identification1)
            return false;
        source.Position--;
        return true;
    }
}
