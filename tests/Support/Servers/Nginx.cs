using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vorlan.Tests;

/// <summary>A real nginx that serves one folder on a free loopback port, from construction until disposal.</summary>
public sealed class Nginx : IDisposable
{
    private const string MarkerPath = "/.marker";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _prefix = new();
    private readonly string _root;
    private readonly string _directives;
    private Process? _process;
    private Socket? _placeholder;

    /// <param name="directives">Further lines for the server block, such as "limit_rate 1m;".</param>
    public Nginx(string root, string directives = "")
    {
        (_root, _directives) = (Path.GetFullPath(root), directives);
        // Another process may take the port between our choosing it and nginx binding it.
        for (var attempt = 1; ; attempt++)
        {
            Port = Loopback.FreePort();
            if (TryStart(out var error))
                return;
            if (attempt == 5)
                throw new InvalidOperationException($"nginx did not start: {error}");
        }
    }

    public int Port { get; }

    /// <summary>The base URL, without a closing slash.</summary>
    public string Url => $"http://127.0.0.1:{Port}";

    /// <summary>Every request answered since the start, or since <see cref="ClearLog"/>, oldest first.</summary>
    public IReadOnlyList<NginxLogLine> Log
    {
        get
        {
            AwaitPendingLines();
            return [.. File.ReadLines(_prefix["access.log"]).Select(NginxLogLine.Parse)];
        }
    }

    public void ClearLog()
    {
        AwaitPendingLines();
        File.WriteAllText(_prefix["access.log"], "");
    }

    /// <summary>Starts again after <see cref="Stop"/>, on the same port.</summary>
    public void Start()
    {
        _placeholder?.Dispose();
        if (_process is null && !TryStart(out var error))
            throw new InvalidOperationException($"nginx did not start: {error}");
    }

    /// <summary>Kills the server, which cuts every transfer under way.</summary>
    public void Stop()
    {
        if (_process is null)
            return;
        Kill();
        // Bound and not listening: connections are refused, and no other test is given the port meanwhile.
        _placeholder = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        _placeholder.Bind(new IPEndPoint(IPAddress.Loopback, Port));
    }

    public void Dispose()
    {
        Kill();
        _placeholder?.Dispose();
        _prefix.Dispose();
    }

    private void Kill()
    {
        _process?.Kill();
        _process?.WaitForExit();
        _process?.Dispose();
        _process = null;
    }

    private bool TryStart(out string error)
    {
        var pidFile = _prefix["nginx.pid"];
        File.Delete(pidFile);
        var configuration = _prefix.Write("nginx.conf", Configuration);
        var process = _process = Process.Start(FindProgram(), ["-p", _prefix.Path, "-c", configuration, "-e", "error.log"]);

        // nginx writes its process id once it listens.
        SpinWait.SpinUntil(() => File.Exists(pidFile) || process.HasExited, Patience);
        error = "";
        if (File.Exists(pidFile))
            return true;
        Kill();
        error = File.ReadAllText(_prefix["error.log"]);
        return false;
    }

    // With no master process there are no workers to outlive a kill, and none that run as another user.
    private string Configuration => $$"""
        daemon off;
        master_process off;
        pid nginx.pid;
        error_log error.log crit;
        events { worker_connections 512; }
        http {
            client_body_temp_path temp;
            proxy_temp_path temp;
            fastcgi_temp_path temp;
            uwsgi_temp_path temp;
            scgi_temp_path temp;
            log_format fields escape=none '$request_method\t$uri\t$status\t$body_bytes_sent\t$http_range';
            access_log access.log fields;
            default_type application/octet-stream;
            sendfile on;
            server {
                listen 127.0.0.1:{{Port}};
                root "{{_root}}";
                location = {{MarkerPath}} { access_log off; return 204; }
                {{_directives}}
            }
        }
        """;

    // A request is logged just after its last byte is sent; the one process answers the marker only after that.
    private void AwaitPendingLines()
    {
        if (_process is null)
            return;
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = Patience };
        client.Send(new(HttpMethod.Get, Url + MarkerPath)).Dispose();
    }

    private static string FindProgram() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/sbin")
        .Select(folder => Path.Combine(folder, "nginx")).FirstOrDefault(File.Exists)
        ?? throw new FileNotFoundException("nginx is not installed (Debian and Ubuntu: nginx-light).");
}
