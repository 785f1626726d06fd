/*
 * Runs the sample's server as a child process, asks it for signed video addresses and checks which
 * ones it honours. AskFor finds the server by the line it prints and returns the signed url, and
 * StatusOf reports how a url is answered.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Vorlan.Tests;

public sealed class ApiServerTests : IDisposable
{
    private readonly HttpClient _client = new();

    public void Dispose() => _client.Dispose();

    [Fact]
    public async Task Only_the_url_that_was_signed_gives_the_video()
    {
        using var server = Start();
        var url = await AskFor(server, "chapter1");

        Assert.Equal(
            File.ReadAllBytes(Repository.PathOf("sample/ApiServer/Videos/chapter1.mp4")), await _client.GetByteArrayAsync(url));
        // Each entry breaks one thing: the file, the expiry, the signature's last character, the
        // whole signature, the whole query. The extra 9 moves the expiry far into the future, so
        // only the signature can give it away.
        string[] tampered =
        [
            url.Replace("chapter1", "chapter2"),
            url.Replace("expires=", "expires=9"),
            url[..^1] + (url[^1] == '0' ? '1' : '0'),
            Regex.Replace(url, "signature=.*", "signature="),
            Regex.Replace(url, "[?].*", ""),
        ];
        foreach (var other in tampered)
            Assert.Contains(await StatusOf(other), new[] { HttpStatusCode.Forbidden, HttpStatusCode.BadRequest });
    }

    [Fact]
    public async Task A_rightly_signed_url_is_refused_once_it_has_expired()
    {
        // A lifetime of minus one minute signs a url that has already expired, without any
        // waiting.
        using var server = Start("-1");

        Assert.Equal(HttpStatusCode.Forbidden, await StatusOf(await AskFor(server, "chapter1")));
    }

    private static ChildProcess Start(params string[] minutes) =>
        new(Repository.ApiServer, [Repository.PathOf("sample/ApiServer/Videos"), "0", .. minutes]);

    private async Task<string> AskFor(ChildProcess server, string video)
    {
        // The last word of the line is the address, which is known only once the server runs.
        var api = server.WaitForLine("Serving").Split(' ')[^1];
        using var answer =
            await _client.PostAsJsonAsync($"{api}/v1/game/file/access_url", new { FilePath = $"/videos/{video}.mp4" });
        return (await answer.Content.ReadFromJsonAsync<JsonElement>()).GetProperty("data").GetProperty("AccessURL").GetString()!;
    }

    private async Task<HttpStatusCode> StatusOf(string url)
    {
        // GetAsync returns refusals as ordinary answers, while GetByteArrayAsync would throw.
        using var answer = await _client.GetAsync(url);
        return answer.StatusCode;
    }
}
