namespace Vorlan.Platform;

/// <summary>The one pool of HTTP connections, shared by web requests and package downloads.</summary>
public static class WebConnections
{
    /// <summary>
    /// Has no time-out, because callers count theirs on the <c>Clock</c>, and neither asks for a content encoding nor
    /// undoes one, so lengths and ranges mean the bytes that the server sent.
    /// </summary>
    public static HttpClient Client { get; } = new(new SocketsHttpHandler
    {
        UseCookies = false,
        // A content network moves its hosts; connections that lived for ever would never notice.
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        // An abandoned body is dropped with its connection, not read to its end.
        MaxResponseDrainSize = 0,
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };
}
