using System.Collections.Immutable;
using System.IO.Compression;
using System.Net.Http.Headers;
using System.Text;

namespace Vorlan.Tests;

/// <summary>What a <see cref="ScriptedServer"/> answers. Spoil a proper one: <c>reply with { CutAfter = 100 }</c>.</summary>
public sealed record Reply(int Status, byte[] Body)
{
    public Reply(int status, string text = "") : this(status, Encoding.UTF8.GetBytes(text))
    {
    }

    /// <summary>Never sends a byte, and keeps the connection open.</summary>
    public static Reply Silence { get; } = new(200) { After = new TaskCompletionSource().Task };

    public ImmutableDictionary<string, string> Headers { get; init; } = ImmutableDictionary<string, string>.Empty;

    /// <summary>Nothing is sent until this task has ended.</summary>
    public Task After { get; init; } = Task.CompletedTask;

    /// <summary>Closes the connection after this many bytes of the body.</summary>
    public int? CutAfter { get; init; }

    /// <summary>Falls silent after this many bytes of the body, and keeps the connection open.</summary>
    public int? StallAfter { get; init; }

    public BodyFraming Framing { get; init; }

    /// <summary>The proper answer for a file: all of it, or with a "Range" header that part (206) or 416.</summary>
    public static Reply File(byte[] content, string? range = null)
    {
        if (range is null)
            return new(200, content);
        var asked = RangeHeaderValue.Parse(range).Ranges.Single();
        var first = (int)(asked.From ?? Math.Max(0, content.Length - asked.To.GetValueOrDefault()));
        var last = (int)Math.Min(asked is { From: not null, To: { } to } ? to : long.MaxValue, content.Length - 1);
        return first > last
            ? new Reply(416, "Range not satisfiable").WithHeader("Content-Range", $"bytes */{content.Length}")
            : new Reply(206, content[first..(last + 1)]).WithHeader("Content-Range", $"bytes {first}-{last}/{content.Length}");
    }

    public Reply WithHeader(string name, string value) => this with { Headers = Headers.SetItem(name, value) };

    /// <summary>The same length, with one byte in the middle changed.</summary>
    public Reply Corrupted()
    {
        byte[] body = [.. Body];
        body[body.Length / 2] ^= 0xFF;
        return this with { Body = body };
    }

    /// <param name="encoding">"gzip" or "deflate".</param>
    public Reply Compressed(string encoding = "gzip")
    {
        const CompressionLevel Level = CompressionLevel.Fastest;
        var packed = new MemoryStream();
        using (Stream packer = encoding == "gzip" ? new GZipStream(packed, Level) : new ZLibStream(packed, Level))
            packer.Write(Body);
        return WithHeader("Content-Encoding", encoding) with { Body = packed.ToArray() };
    }

    internal async Task Write(Stream stream, bool headOnly, CancellationToken stop)
    {
        await After.WaitAsync(stop);
        await stream.WriteAsync(Encoding.UTF8.GetBytes(Head()), stop);
        if (headOnly)
            return;

        var chunked = Framing == BodyFraming.Chunked && Body.Length > 0;
        if (chunked)
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"{Body.Length:x}\r\n"), stop);
        await stream.WriteAsync(Body.AsMemory(0, Math.Min(Body.Length, CutAfter ?? StallAfter ?? Body.Length)), stop);
        if (CutAfter is not null)
            return;
        if (StallAfter is not null)
            await Task.Delay(Timeout.Infinite, stop);
        if (Framing == BodyFraming.Chunked)
            await stream.WriteAsync(Encoding.ASCII.GetBytes(chunked ? "\r\n0\r\n\r\n" : "0\r\n\r\n"), stop);
        if (Framing == BodyFraming.Endless)
            for (var filler = new byte[64 * 1024]; ;)
                await stream.WriteAsync(filler, stop);
    }

    private string Head()
    {
        var head = new StringBuilder($"HTTP/1.1 {Status} {(System.Net.HttpStatusCode)Status}\r\nConnection: close\r\n");
        if (Framing == BodyFraming.Length && !Headers.ContainsKey("Content-Length"))
            head.Append($"Content-Length: {Body.Length}\r\n");
        if (Framing == BodyFraming.Chunked)
            head.Append("Transfer-Encoding: chunked\r\n");
        foreach (var (name, value) in Headers)
            head.Append($"{name}: {value}\r\n");
        return head.Append("\r\n").ToString();
    }
}
