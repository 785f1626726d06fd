using System.Net;
using System.Net.Sockets;

namespace Vorlan.Tests;

/// <summary>
/// An HTTP server on bare loopback sockets, so that it can break any rule of the protocol. Left alone it serves a folder
/// properly; <see cref="Script"/> changes the answer request by request.
/// </summary>
/// <example><code>
/// server.Script = (request, proper) => request.Attempt == 1 ? proper with { CutAfter = 100 } : proper;
/// </code></example>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<ServedRequest> _requests = [];
    private readonly string? _root;
    private Exception? _scriptFault;

    /// <param name="root">The folder to serve. Without one the proper answer to everything is 404.</param>
    public ScriptedServer(string? root = null)
    {
        _root = root;
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>The base URL, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>Given a request and its proper answer, says what to send. Runs on pool threads.</summary>
    public Func<ServedRequest, Reply, Reply> Script { get; set; } = (_, proper) => proper;

    /// <summary>The requests read so far, oldest first. Each is listed before it is answered.</summary>
    public IReadOnlyList<ServedRequest> Requests
    {
        get
        {
            lock (_requests)
                return [.. _requests];
        }
    }

    /// <summary>Forgets the requests so far, so attempts count from 1 again.</summary>
    public void ClearRequests()
    {
        lock (_requests)
            _requests.Clear();
    }

    /// <summary>The answer of a server that knows nothing of ranges.</summary>
    public Reply IgnoringRange(ServedRequest request) => ServeFile(request.Path, null);

    /// <summary>Closes every connection, and raises what a script raised, which would otherwise pass for a cut.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _listener.Dispose();
        if (_scriptFault is not null)
            throw new InvalidOperationException("The server's script failed.", _scriptFault);
    }

    private Reply ServeFile(string path, string? range) =>
        _root is not null && !path.Contains("..") && File.Exists(_root + path)
            ? Reply.File(File.ReadAllBytes(_root + path), range)
            : new(404, "Not found");

    private async Task Accept()
    {
        try
        {
            while (true)
                _ = Serve(await _listener.AcceptSocketAsync(_stop.Token));
        }
        catch (Exception) when (_stop.IsCancellationRequested)
        {
        }
    }

    private async Task Serve(Socket socket)
    {
        try
        {
            await using var stream = new NetworkStream(socket, ownsSocket: true);
            socket.NoDelay = true;
            var request = Record(await ServedRequest.Read(stream, _stop.Token));
            await Script(request, ServeFile(request.Path, request.Range)).Write(stream, request.Method == "HEAD", _stop.Token);
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            // The client hung up, or the server is stopping.
        }
        catch (Exception error)
        {
            _scriptFault = error;
        }
    }

    private ServedRequest Record(ServedRequest request)
    {
        lock (_requests)
        {
            var earlier = _requests.Count(other => other.Method == request.Method && other.Path == request.Path);
            _requests.Add(request with { Attempt = earlier + 1 });
            return _requests[^1];
        }
    }
}
