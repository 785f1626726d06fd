/*
 * Tests how the cache gets a signed URL from the API server, how long it reuses it and what it
 * falls back to. The signing reply carries a number that grows with each request, so the number in
 * a URL tells whether it was reused or fetched again. VideoFixture supplies the game, the cache
 * and both servers.
 */
namespace Vorlan.Tests;

public sealed class AccessUrlTests : VideoFixture
{
    [Fact]
    public void Signed_url_is_reused_for_thirty_minutes_of_wall_clock_time()
    {
        // Game time stands still, so only wall clock time can age the URL.
        Clock.Scale = 0;
        Assert.Equal($"{Files.Url}/a.mp4.mp4?sign=1", UrlOf("a.mp4"));
        // Thirty minutes are 1,800 seconds: at 1,799 the URL is still reused, and one second later
        // it is replaced.
        Game.Step(1799);
        Assert.EndsWith("sign=1", UrlOf("a.mp4"));
        Game.Step(1);
        Assert.EndsWith("sign=2", UrlOf("a.mp4"));

        Assert.All(Api.Requests, request => Assert.Equal(("POST", "/v1/game/file/access_url"), (request.Method, request.Path)));
    }

    /// <summary>
    /// The first answer reports success without a URL and the second has a URL without success, so
    /// both are needed.
    /// </summary>
    [Theory]
    [InlineData(200, """{"success":true,"msg":"no","code":7,"data":{}}""", "鉴权失败: no (Code: 7)")]
    [InlineData(200, """{"success":false,"msg":"no","code":200,"data":{"AccessURL":"x"}}""", "鉴权失败: no (Code: 200)")]
    [InlineData(500, "", "HTTP 500")]
    public void Three_failed_requests_give_the_fallback_url_which_is_not_kept(int status, string answer, string reason)
    {
        var signing = Api.Script;
        Api.Script = (request, proper) => request.Attempt <= 3 ? new(status, answer) : signing(request, proper);
        Cache.SetServerConfig("", "https://videos.example");

        var url = Cache.GetAuthenticatedVideoUrl("a", 1);
        // The waits are one second after the first failure and two after the second, so the
        // failure count is also the time to step.
        foreach (var failures in (int[])[1, 2])
        {
            Game.StepUntil(() => Game.Warnings.Count == failures);
            Game.Step(failures);
        }

        Assert.Equal("https://videos.example/a.mp4", Game.Await(url));
        Assert.StartsWith("[VideoCacheModule] 鉴权请求失败 (尝试 3/3): " + reason, Game.Warnings[2]);
        Assert.StartsWith("[VideoCacheModule] 获取鉴权URL失败: a, " + reason, Assert.Single(Game.Failures));
        // The fallback was not stored, so this asks again, and it is the fourth request.
        Assert.EndsWith("sign=4", UrlOf("a"));
    }

    [Fact]
    public void Download_goes_through_the_default_fallback_url_when_the_api_server_is_down()
    {
        Cache.SetServerConfig(Loopback.DeadUrl, null);
        Host("a");

        Queue("a");
        StepThroughRetries(() => IsAvailable("a"));

        // The target has no sign query, so it is the fallback URL that was used.
        Assert.Equal("/a.mp4", Assert.Single(Gets("a")).Target);
    }

    private string UrlOf(string name) => Game.Await(Cache.GetAuthenticatedVideoUrl(name, 1));
}
