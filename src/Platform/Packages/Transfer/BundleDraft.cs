using System.Buffers;
using System.Security.Cryptography;

namespace Vorlan.Platform;

/// <summary>A bundle on its way in. It is hashed and summed as it is written, so finishing it takes no second pass.</summary>
internal sealed class BundleDraft : IDisposable
{
    private const int ResumeBufferSize = 256 << 10;

    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
    private readonly QuickSum _quickSum = new();
    private readonly Stream _content;
    private readonly Action<long> _grown;

    /// <param name="content">Holds what an earlier download left, if anything.</param>
    /// <param name="grown">Told of every change in length, which is negative when the draft starts again.</param>
    public BundleDraft(ManifestBundle bundle, Stream content, Action<long> grown) =>
        (Bundle, _content, _grown) = (bundle, content, grown);

    public ManifestBundle Bundle { get; }

    public long Length { get; private set; }

    public bool IsSound => Length == Bundle.Size && Bundle.HasHash(_hash.GetCurrentHash());

    /// <summary>Of what the draft holds.</summary>
    public ulong QuickSum => _quickSum.Value;

    /// <summary>Takes over the bytes that are already there, unless they cannot be the start of the bundle.</summary>
    public void Resume(CancellationToken stop)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(ResumeBufferSize);
        try
        {
            for (int count; Length <= Bundle.Size && (count = _content.Read(buffer)) > 0;)
            {
                stop.ThrowIfCancellationRequested();
                Count(buffer.AsSpan(0, count));
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        if (Length >= Bundle.Size && !IsSound)
            Restart();
    }

    public void Append(ReadOnlySpan<byte> bytes)
    {
        _content.Write(bytes);
        Count(bytes);
    }

    public void Restart()
    {
        if (Length == 0)
            return;
        _content.SetLength(0);
        _hash.GetHashAndReset();
        _quickSum.Reset();
        _grown(-Length);
        Length = 0;
    }

    public void Dispose() => _hash.Dispose();

    private void Count(ReadOnlySpan<byte> bytes)
    {
        _hash.AppendData(bytes);
        _quickSum.Append(bytes);
        Length += bytes.Length;
        _grown(bytes.Length);
    }
}
