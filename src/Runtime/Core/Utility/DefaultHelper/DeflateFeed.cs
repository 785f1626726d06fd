namespace VorlanEngine;

/// <summary>
/// Feeds a deflate reader from a source that can seek: in full buffers up to a point, and a byte at a time from there.
/// A reader asks for more only while its data goes on, so after a read of one byte the source stands just past the end
/// of the deflate data.
/// </summary>
internal sealed class DeflateFeed(Stream source, long bytewiseFrom) : Stream
{
    /// <summary>Where the source stood before the last read.</summary>
    public long LastReadStart { get; private set; }

    /// <summary>How many bytes the last read gave; 0 once the source has ended.</summary>
    public int LastRead { get; private set; } = -1;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        LastReadStart = source.Position;
        var allowed = LastReadStart < bytewiseFrom ? bytewiseFrom - LastReadStart : 1;
        LastRead = source.Read(buffer[..(int)Math.Min(buffer.Length, allowed)]);
        return LastRead;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
