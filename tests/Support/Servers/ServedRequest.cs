using System.Text;

namespace Vorlan.Tests;

/// <summary>A request as a <see cref="ScriptedServer"/> read it from its socket.</summary>
/// <param name="Target">Path and query, as sent.</param>
/// <param name="Headers">Names are compared ignoring case.</param>
public sealed record ServedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>1 for the first request with this method and path, 2 for the second, and so on.</summary>
    public int Attempt { get; init; }

    public string Path => Uri.UnescapeDataString(Target.Split('?')[0]);

    public string Text => Encoding.UTF8.GetString(Body);

    public string? Range => Header("Range");

    public string? Header(string name) => Headers.GetValueOrDefault(name);

    internal static async Task<ServedRequest> Read(Stream stream, CancellationToken stop)
    {
        var head = new List<byte>();
        var next = new byte[1];
        while (head is not [.., 13, 10, 13, 10])
        {
            await stream.ReadExactlyAsync(next, stop);
            head.Add(next[0]);
        }

        var lines = Encoding.UTF8.GetString([.. head]).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines.Skip(1).Select(line => line.Split(':', 2))
            .ToDictionary(pair => pair[0], pair => pair[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        await stream.ReadExactlyAsync(body, stop);
        var words = lines[0].Split(' ');
        return new(words[0], words[1], headers, body);
    }
}
