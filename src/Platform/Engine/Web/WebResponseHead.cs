using System.Net.Http.Headers;

namespace Vorlan.Platform;

/// <summary>The status and headers of an answer, as the server sent them.</summary>
public sealed class WebResponseHead
{
    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);

    private WebResponseHead()
    {
    }

    internal WebResponseHead(HttpResponseMessage response)
    {
        StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
            _headers[name] = values.ToString();
        Length = response.Content.Headers.ContentLength;
        Range = response.Content.Headers.ContentRange;
    }

    /// <summary>Stands for an answer that never came: status 0, no headers.</summary>
    public static WebResponseHead None { get; } = new();

    public int StatusCode { get; }

    /// <summary>Names are compared ignoring case.</summary>
    public IReadOnlyDictionary<string, string> Headers => _headers;

    /// <summary>The declared length of the body before any decoding; null when missing or unreadable.</summary>
    public long? Length { get; }

    /// <summary>The "Content-Range" header; null when missing or unreadable.</summary>
    public ContentRangeHeaderValue? Range { get; }

    /// <summary>The content encoding in lower case; null for a body that is sent as it is.</summary>
    public string? Encoding =>
        _headers.GetValueOrDefault("Content-Encoding")?.ToLowerInvariant() is { } name and not ("" or "identity") ? name : null;
}
