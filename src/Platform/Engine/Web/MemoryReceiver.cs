using System.Net.Http.Headers;
using System.Text;

namespace Vorlan.Platform;

/// <summary>
/// Keeps a body of up to <paramref name="limit"/> bytes in memory, and reads its text in the character set that the answer
/// names, else as UTF-8. A longer body is refused as soon as that shows, and what had come of it is let go.
/// </summary>
internal sealed class MemoryReceiver(int limit) : WebReceiver(64 * 1024)
{
    private const int SmallestBlock = 4 * 1024;
    private const int LargestBlock = 1024 * 1024;

    // Blocks rather than one growing array, so that growing never copies, and no more than the body and one block is held.
    private readonly List<byte[]> _blocks = [];
    private int _length;
    private int _capacity;
    private Encoding _encoding = Encoding.UTF8;

    public override byte[] GetData()
    {
        var data = new byte[_length];
        var at = 0;
        foreach (var block in _blocks)
        {
            var count = Math.Min(block.Length, _length - at);
            block.AsSpan(0, count).CopyTo(data.AsSpan(at));
            at += count;
        }

        return data;
    }

    public override string GetText()
    {
        // A reader, unlike the encoding alone, drops a byte-order mark.
        using var reader = new StreamReader(new MemoryStream(GetData()), _encoding);
        return reader.ReadToEnd();
    }

    protected internal override bool BeginContent(WebResponseHead head)
    {
        if (head.Length > limit)
            return false;
        var contentType = head.Headers.GetValueOrDefault("Content-Type");
        if (MediaTypeHeaderValue.TryParse(contentType, out var type) && type.CharSet is { } name)
            _encoding = FindEncoding(name.Trim('"')) ?? _encoding;
        return true;
    }

    protected internal override bool ReceiveData(byte[] data, int dataLength)
    {
        if (dataLength > limit - _length)
        {
            (_length, _capacity) = (0, 0);
            _blocks.Clear();
            return false;
        }

        for (var taken = 0; taken < dataLength;)
        {
            if (_length == _capacity)
                AddBlock();
            var last = _blocks[^1];
            var at = last.Length - (_capacity - _length);
            var count = Math.Min(last.Length - at, dataLength - taken);
            data.AsSpan(taken, count).CopyTo(last.AsSpan(at));
            (taken, _length) = (taken + count, _length + count);
        }

        return true;
    }

    /// <summary>Each block is twice the last, up to 1 MiB, so that a short answer takes little and a long one few blocks.</summary>
    private void AddBlock()
    {
        var size = _blocks.Count == 0 ? SmallestBlock : Math.Min(LargestBlock, _blocks[^1].Length * 2);
        _blocks.Add(new byte[size]);
        _capacity += size;
    }

    private static Encoding? FindEncoding(string name)
    {
        try
        {
            return CodePagesEncodingProvider.Instance.GetEncoding(name) ?? Encoding.GetEncoding(name);
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException)
        {
            return null;
        }
    }
}
