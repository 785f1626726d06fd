namespace VorlanEngine;

/// <summary>Reads a scrambled bundle as its plain bytes, from any position. Closing it closes the stream beneath.</summary>
internal sealed class BundleStream(Stream scrambled) : Stream
{
    public override bool CanRead => true;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => scrambled.Length;

    public override long Position
    {
        get => scrambled.Position;
        set => scrambled.Position = value;
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var position = Position;
        var read = scrambled.Read(buffer, offset, count);
        EncryptKeyGenerate.Apply(buffer.AsSpan(offset, read), Length, position);
        return read;
    }

    public override long Seek(long offset, SeekOrigin origin) => scrambled.Seek(offset, origin);

    public override void Flush()
    {
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            scrambled.Dispose();
        base.Dispose(disposing);
    }
}
