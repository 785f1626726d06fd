using System.Net.Http.Headers;
using System.Text;

namespace Vorlan.Platform;

/// <summary>
/// Keeps a body of up to <paramref name="limit"/> bytes in the memory that answers share, and reads its text in the
/// character set that the answer names, else as UTF-8. A longer body, or one that the answers arriving beside it leave no
/// room for, is refused as soon as that shows, and what had come of it is let go.
/// </summary>
internal sealed class MemoryReceiver(int limit) : WebReceiver(64 * 1024)
{
    private const int SmallestBlock = 4 * 1024;

    // Blocks rather than one growing array, so that growing never copies, and no more than the body and one block is held.
    private readonly List<byte[]> _blocks = [];
    private int _length;
    private int _capacity;

    // What the blocks take of the shared memory until the body stops arriving. The transfer's thread and the request's
    // disposal may both give it back, so whoever takes it first does.
    private long _arriving;
    private Encoding _encoding = Encoding.UTF8;
    private string _refusal = "";

    internal override string Refusal => _refusal;

    public override void Dispose() => LetGo();

    public override byte[] GetData()
    {
        var data = new byte[_length];
        for (int index = 0, at = 0; at < _length; at += _blocks[index++].Length)
            Written(index, at).CopyTo(data.AsSpan(at));
        return data;
    }

    /// <summary>Decodes straight from the blocks: once to count the characters, and once into the text.</summary>
    public override string GetText()
    {
        var (encoding, mark) = ReaderEncoding();
        var decoder = encoding.GetDecoder();
        var length = CountCharacters(decoder, mark);
        decoder.Reset();
        return string.Create(length, (Receiver: this, decoder, mark), static (text, state) =>
        {
            var (receiver, decoder, mark) = state;
            for (int index = 0, at = 0, written = 0; at < receiver._length; at += receiver._blocks[index++].Length)
                written += decoder.GetChars(receiver.Written(index, at)[(index == 0 ? mark : 0)..], text[written..],
                    flush: receiver.IsLast(index, at));
        });
    }

    protected internal override bool BeginContent(WebResponseHead head)
    {
        if (head.Length > limit)
            return Refuse(OverLimit);
        var contentType = head.Headers.GetValueOrDefault("Content-Type");
        if (MediaTypeHeaderValue.TryParse(contentType, out var type) && type.CharSet is { } name)
            _encoding = FindEncoding(name.Trim('"')) ?? _encoding;
        return true;
    }

    protected internal override bool ReceiveData(byte[] data, int dataLength)
    {
        if (dataLength > limit - _length)
            return Refuse(OverLimit);

        for (var taken = 0; taken < dataLength;)
        {
            if (_length == _capacity && !AddBlock())
                return Refuse(Crowded);
            var last = _blocks[^1];
            var at = last.Length - (_capacity - _length);
            var count = Math.Min(last.Length - at, dataLength - taken);
            data.AsSpan(taken, count).CopyTo(last.AsSpan(at));
            (taken, _length) = (taken + count, _length + count);
        }

        return true;
    }

    // The whole body stays for the caller, until the request is disposed; only the budget is given back.
    internal override void StopReceiving() => AnswerMemory.Release(Interlocked.Exchange(ref _arriving, 0));

    private string OverLimit => $"It was over the {limit >> 20} MiB kept in memory.";

    private static string Crowded =>
        $"Together with the answers arriving beside it, it was over the {AnswerMemory.Size >> 20} MiB kept in memory.";

    /// <summary>
    /// Each block is as large as all before it, up to 1 MiB, so that a short answer takes little, a long one few blocks,
    /// and a body of whole MiB fills its blocks exactly.
    /// </summary>
    private bool AddBlock()
    {
        var size = _capacity == 0 ? SmallestBlock : Math.Min(AnswerMemory.LargeBlock, _capacity);
        if (AnswerMemory.Take(size) is not { } block)
            return false;
        Interlocked.Add(ref _arriving, size);
        _blocks.Add(block);
        _capacity += size;
        return true;
    }

    private bool Refuse(string reason)
    {
        _refusal = reason;
        LetGo();
        return false;
    }

    private void LetGo()
    {
        StopReceiving();
        foreach (var block in _blocks)
            AnswerMemory.Return(block);
        _blocks.Clear();
        (_length, _capacity) = (0, 0);
    }

    /// <summary>The part of a block that the body fills; the block begins at byte <paramref name="at"/> of the body.</summary>
    private ReadOnlySpan<byte> Written(int index, int at) =>
        _blocks[index].AsSpan(0, Math.Min(_blocks[index].Length, _length - at));

    private bool IsLast(int index, int at) => at + _blocks[index].Length >= _length;

    /// <summary>As a reader of the body would take it: a byte-order mark overrules the named character set.</summary>
    private (Encoding Encoding, int Mark) ReaderEncoding()
    {
        var start = _length == 0 ? [] : Written(0, 0)[..Math.Min(4, _length)];
        if (!_encoding.Preamble.IsEmpty && start.StartsWith(_encoding.Preamble))
            return (_encoding, _encoding.Preamble.Length);
        return start switch
        {
            [0xFE, 0xFF, ..] => (Encoding.BigEndianUnicode, 2),
            [0xFF, 0xFE, 0, 0] => (Encoding.UTF32, 4),
            [0xFF, 0xFE, ..] => (Encoding.Unicode, 2),
            [0xEF, 0xBB, 0xBF, ..] => (Encoding.UTF8, 3),
            [0, 0, 0xFE, 0xFF] => (new UTF32Encoding(bigEndian: true, byteOrderMark: true), 4),
            _ => (_encoding, 0),
        };
    }

    private int CountCharacters(Decoder decoder, int mark)
    {
        Span<char> scratch = stackalloc char[1024];
        var count = 0;
        for (int index = 0, at = 0; at < _length; at += _blocks[index++].Length)
        {
            var piece = Written(index, at)[(index == 0 ? mark : 0)..];
            var flush = IsLast(index, at);
            // A character may begin in one block and end in the next: only the decoder's state knows.
            for (var completed = false; !piece.IsEmpty || (flush && !completed);)
            {
                decoder.Convert(piece, scratch, flush, out var used, out var produced, out completed);
                piece = piece[used..];
                count += produced;
            }
        }

        return count;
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
