/*
 * Collects form fields through chainable Add calls until WebRequest.Post has Encode build the
 * body; fields added after that do not reach that request.
 */
using System.Net.Http.Headers;

namespace Vorlan.Platform;

/// <summary>The fields of a posted form: URL-encoded while all are text, multipart once one holds raw data.</summary>
public sealed class WebForm
{
    /// <summary>
    /// A list, not a map: a repeated name is sent once for each time it was added.
    /// </summary>
    private readonly List<KeyValuePair<string, string>> _texts = [];
    private readonly List<(string Name, byte[] Data, string FileName, MediaTypeHeaderValue Type)> _files = [];

    public WebForm(IEnumerable<KeyValuePair<string, string>>? fields = null) => _texts.AddRange(fields ?? []);

    public WebForm Add(string name, string value)
    {
        _texts.Add(new(name, value));
        return this;
    }

    public WebForm Add(string name, byte[] data, string? fileName = null, string mediaType = "application/octet-stream")
    {
        // A malformed media type raises here, not at the post. The array is held without a copy,
        // so later changes to it show in the body.
        _files.Add((name, data, fileName ?? name, MediaTypeHeaderValue.Parse(mediaType)));
        return this;
    }

    internal HttpContent Encode()
    {
        if (_files.Count == 0)
            return new FormUrlEncodedContent(_texts);
        var parts = new MultipartFormDataContent();
        // Texts precede files, whatever order they were added in.
        foreach (var (name, value) in _texts)
            parts.Add(new StringContent(value), name);
        foreach (var (name, data, fileName, type) in _files)
            parts.Add(new ByteArrayContent(data) { Headers = { ContentType = type } }, name, fileName);
        return parts;
    }
}
