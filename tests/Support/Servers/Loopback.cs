using System.Net;
using System.Net.Sockets;

namespace Vorlan.Tests;

public static class Loopback
{
    /// <summary>A base URL that refuses every connection: nothing listens on port 1.</summary>
    public const string DeadUrl = "http://127.0.0.1:1";

    /// <summary>A port that was free a moment ago.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
