using System.Net.Http.Headers;
using System.Text;

namespace Vorlan.Platform;

/// <summary>Keeps a body in memory, and reads its text in the character set that the answer names, else as UTF-8.</summary>
internal sealed class MemoryReceiver(int limit) : WebReceiver(64 * 1024)
{
    private readonly MemoryStream _body = new();
    private Encoding _encoding = Encoding.UTF8;

    public override byte[] GetData() => _body.ToArray();

    public override string GetText()
    {
        // A reader, unlike the encoding alone, drops a byte-order mark.
        using var reader = new StreamReader(new MemoryStream(_body.GetBuffer(), 0, (int)_body.Length), _encoding);
        return reader.ReadToEnd();
    }

    protected internal override bool BeginContent(WebResponseHead head)
    {
        var contentType = head.Headers.GetValueOrDefault("Content-Type");
        if (MediaTypeHeaderValue.TryParse(contentType, out var type) && type.CharSet is { } name)
            _encoding = FindEncoding(name.Trim('"')) ?? _encoding;
        return true;
    }

    protected internal override bool ReceiveData(byte[] data, int dataLength)
    {
        var room = limit - (int)_body.Length;
        _body.Write(data, 0, Math.Min(dataLength, room));
        return dataLength <= room;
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
