using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Vorlan.Tests;

// Both build parts of the repository, and two builds of one project must not overlap.
[Collection("Builds in the repository")]
public sealed partial class RunScriptTests
{
    [Fact]
    public void Run_sh_serves_on_free_ports_when_its_own_are_taken_and_the_application_follows()
    {
        using var content = Hold(8081);
        using var api = Hold(8082);

        // As ./test.sh runs it: no display, so the sample plays under a virtual screen and quits once it is up.
        using var run = new ChildProcess(Repository.PathOf("run.sh"), [], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));

        Assert.True(run.WaitForExit() == 0, run.Output);
        Assert.Contains(InstalledSample.TitleIsUp, run.Output);
        var contentUrl = Announced(run, 8081);
        var apiUrl = Announced(run, 8082);
        var app = Repository.PathOf("artifacts/sample/App");
        var settings = File.ReadAllText(Path.Combine(app, "Resources/VorlanEngineGlobalSettings.json"));
        var scene = File.ReadAllText(Path.Combine(app, "Scenes/Main.json"));
        Assert.Contains($"\"resServerURL\": \"{contentUrl}\"", settings);
        Assert.Contains($"\"fallbackResServerURL\": \"{contentUrl}\"", settings);
        Assert.Contains($"\"defaultApiUrl\": \"{apiUrl}\"", scene);
        Assert.Contains($"\"defaultFallbackUrl\": \"{contentUrl}/videos\"", scene);
    }

    /// <summary>Listens on a port for as long as the test runs; one that something else holds already serves as well.</summary>
    private static TcpListener? Hold(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
            return listener;
        }
        catch (SocketException)
        {
            listener.Dispose();
            return null;
        }
    }

    /// <summary>The URL that run.sh says it took in the place of a port.</summary>
    private static string Announced(ChildProcess run, int port) =>
        FallbackLine().Matches(run.Output).Single(match => match.Groups["port"].Value == $"{port}").Groups["url"].Value;

    [GeneratedRegex(@"Port (?<port>\d+) is taken, so .* at (?<url>http://127\.0\.0\.1:\d+)\.")]
    private static partial Regex FallbackLine();
}
