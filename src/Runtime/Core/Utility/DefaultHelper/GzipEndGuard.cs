namespace VorlanEngine;

/// <summary>
/// Makes <see cref="System.IO.Compression.GZipStream"/> notice truncated data, which it otherwise takes for a proper end.
/// The source is followed by one byte that can not begin a member. After a whole member the reader stops at that byte;
/// a reader that asks for more was cut off inside one.
/// </summary>
internal sealed class GzipEndGuard(Stream source) : Stream
{
    private bool _ended;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        if (_ended)
            throw new EndOfStreamException("The gzip data is truncated.");
        if (source.Read(buffer, offset, count) is > 0 and var read)
            return read;

        _ended = true;
        buffer[offset] = 0;
        return 1;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
