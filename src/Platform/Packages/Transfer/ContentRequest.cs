using System.Net;
using System.Text.RegularExpressions;

namespace Vorlan.Platform;

/// <summary>
/// One GET under a watch. Whatever the network or the server does wrong comes out as a <see cref="PackageException"/>, so
/// that callers can tell it from a failing disk.
/// </summary>
internal sealed partial class ContentRequest(string url, Watchdog.Watch watch, CancellationToken stop) : IDisposable
{
    private HttpResponseMessage? _response;
    private Stream _body = Stream.Null;

    /// <summary>
    /// Gives the position in the file at which the body starts: 0 if the server ignores ranges, -1 if it refuses this one.
    /// </summary>
    public async Task<long> Send(long from = 0)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            if (from > 0)
                request.Headers.Range = new(from, null);
            _response = await WebConnections.Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, watch.Token);
            _body = await _response.Content.ReadAsStreamAsync(watch.Token);
        }
        catch (Exception exception) when (!stop.IsCancellationRequested)
        {
            throw Failure(exception);
        }
        return _response.StatusCode switch
        {
            HttpStatusCode.OK => 0,
            HttpStatusCode.PartialContent when from > 0 => _response.Content.Headers.ContentRange?.From ?? -1,
            HttpStatusCode.RequestedRangeNotSatisfiable when from > 0 => -1,
            var status => throw Failure($"the server answered {(int)status}"),
        };
    }

    public async ValueTask<int> Read(Memory<byte> buffer)
    {
        try
        {
            return await _body.ReadAsync(buffer, watch.Token);
        }
        catch (Exception exception) when (!stop.IsCancellationRequested)
        {
            throw Failure(exception);
        }
    }

    /// <summary>The query is left out of both texts, since a signed URL keeps its secret there.</summary>
    public FetchException Failure(string reason, Exception? cause = null)
    {
        var address = url.Split('?')[0];
        var shown = Uri.TryCreate(address, UriKind.Absolute, out var uri)
            ? $"{PackageLayout.ShownName(Uri.UnescapeDataString(uri.Segments[^1]))} from {uri.Host}"
            : address;
        return new($"Cannot fetch {shown}: {reason}.", $"Cannot fetch {address}: {reason}.", cause);
    }

    public void Dispose()
    {
        _response?.Dispose();
        watch.Dispose();
    }

    // A socket's error ends with the server's address and port, which the URL before it names already.
    private FetchException Failure(Exception cause) => Failure(
        watch.Token.IsCancellationRequested ? "timed out" : TrailingEndpoint().Replace(cause.Message.TrimEnd('.'), ""), cause);

    [GeneratedRegex(@"\s*\([^()]*:\d+\)$")]
    private static partial Regex TrailingEndpoint();
}
