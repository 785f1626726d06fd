using System.Net.Http.Headers;

namespace Vorlan.Platform;

/// <summary>
/// One HTTP exchange: prepare it, <see cref="Send"/> it, and read the answer when it is done. The transfer runs on pool
/// threads; all members are for the main thread, and the end comes inside a frame.
/// </summary>
public sealed class WebRequest : Operation, IDisposable
{
    private const int LargestBodyInMemory = AnswerMemory.Size;

    private readonly HttpRequestMessage _message;
    private WebTransfer? _transfer;
    private Task<(WebOutcome, string?)>? _running;
    private CancellationToken _cancellation;
    private double _sentAt;

    /// <exception cref="ArgumentException">The URL is not an absolute HTTP or HTTPS one.</exception>
    private WebRequest(HttpMethod method, string url, HttpContent? body = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new ArgumentException("A web request needs an absolute HTTP or HTTPS URL.", nameof(url));
        Url = url;
        _message = new(method, uri) { Content = body };
    }

    public string Url { get; }

    /// <summary>Real seconds after which the request ends as a connection failure; 0 waits for ever.</summary>
    public float Timeout { get; set; }

    /// <summary>Takes the body, and is disposed with the request. The default keeps up to 64 MiB in memory.</summary>
    public WebReceiver Receiver { get; set; } = new MemoryReceiver(LargestBodyInMemory);

    public WebOutcome Outcome { get; private set; }

    /// <summary>Known once the request is done, provided that an answer had begun.</summary>
    public WebResponseHead Response { get; private set; } = WebResponseHead.None;

    /// <summary>The body once the request is done, if its receiver keeps it or the status is an error.</summary>
    public byte[] Bytes => Body?.GetData() ?? [];

    /// <inheritdoc cref="Bytes"/>
    public string Text => Body?.GetText() ?? "";

    private WebReceiver? Body => IsDone ? _transfer?.Receiver : null;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url);

    public static WebRequest Head(string url) => new(HttpMethod.Head, url);

    /// <summary>Posts the bytes as they are, with no content type.</summary>
    public static WebRequest Post(string url, byte[] body) => new(HttpMethod.Post, url, new ByteArrayContent(body));

    public static WebRequest Post(string url, WebForm form) => new(HttpMethod.Post, url, form.Encode());

    /// <summary>Replaces any header of that name.</summary>
    /// <exception cref="ArgumentException">The request cannot carry this header, or the value would break its line.</exception>
    public WebRequest SetHeader(string name, string value)
    {
        if (value.AsSpan().ContainsAny('\r', '\n', '\0'))
            throw new ArgumentException($"The value of the header '{name}' holds a control character.", nameof(value));
        if (Replace(_message.Headers, name, value) || Replace(_message.Content?.Headers, name, value))
            return this;

        // Callers share one map of headers between requests with and without a body.
        return _message.Content is null && name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase)
            ? this
            : throw new ArgumentException($"A request cannot carry the header '{name}'.", nameof(name));
    }

    /// <summary>Starts the exchange. Cancelling aborts it within a frame; a failure is left in <see cref="Outcome"/>.</summary>
    public WebRequest Send(CancellationToken cancellation = default)
    {
        if (IsDone || _transfer is not null)
            throw new InvalidOperationException("A web request can be sent only once.");
        if (cancellation.IsCancellationRequested)
        {
            Abort();
            return this;
        }

        (_cancellation, _sentAt) = (cancellation, Clock.RealTime);
        Engine.Service<RunningWebRequests>().Add(this);
        _transfer = new(_message, Receiver);
        _running = Task.Run(_transfer.Run, CancellationToken.None);
        return this;
    }

    /// <summary>Sends, and waits for the answer. False when the token ended the wait.</summary>
    /// <exception cref="WebRequestException">The request ended with any outcome but success.</exception>
    public async Task<bool> SendUnlessCancelled(CancellationToken cancellation)
    {
        await Send(cancellation);
        return Succeeded || cancellation.IsCancellationRequested ? Succeeded : throw new WebRequestException(this);
    }

    /// <summary>Ends a request that is not done yet as a connection failure, at once.</summary>
    public void Abort() => End(WebOutcome.ConnectionFailure, "The request was aborted.");

    public void Dispose()
    {
        Abort();
        Receiver.Dispose();
    }

    internal void Poll()
    {
        if (_running is { IsCompleted: true })
        {
            var (outcome, error) = _running.GetAwaiter().GetResult();
            End(outcome, error);
        }
        else if (_cancellation.IsCancellationRequested)
            Abort();
        else if (Timeout > 0 && Clock.RealTime - _sentAt >= Timeout)
            End(WebOutcome.ConnectionFailure, $"The request timed out after {Timeout} s.");
    }

    /// <summary>Lets go of the socket and the receiver without waking whoever waits: no frame will follow.</summary>
    internal void Abandon()
    {
        _transfer?.Stop();
        Receiver.Dispose();
    }

    private static bool Replace(HttpHeaders? headers, string name, string value)
    {
        if (headers?.NonValidated.Contains(name) == true)
            headers.Remove(name);
        return headers?.TryAddWithoutValidation(name, value) == true;
    }

    private void End(WebOutcome outcome, string? error)
    {
        if (IsDone)
            return;
        _transfer?.Stop();
        (Outcome, Response) = (outcome, _transfer?.Head ?? Response);
        Finish(error);
    }
}
