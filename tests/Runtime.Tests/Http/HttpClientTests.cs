/*
 * Checks the HTTP operations against a scripted server on this machine: what each one sends, and
 * what the caller gets back on success, error, time-out or an odd length. Sending starts when an
 * operation is called, and the task completes only while Await or Step drives the game's frames.
 * The server keeps the requests it has seen, and the game keeps the log lines, so tests look at
 * both sides.
 */
using static VorlanEngine.Utility;

namespace Vorlan.Tests;

public sealed class HttpClientTests : IDisposable
{
    private readonly ScriptedServer _server = new() { Script = (_, _) => new(200, "好的") };
    private readonly TestGame _game = TestGame.Start();

    /// <summary>
    /// Drops the lines logged at start-up, so that the checks for an empty log see only what the
    /// requests write.
    /// </summary>
    public HttpClientTests() => _game.Entries.Clear();

    private string Url => _server.Url + "/api";

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Each_operation_sends_its_body_and_content_type()
    {
        Dictionary<string, string> fields = new() { ["a b"] = "c&d" };
        Dictionary<string, object?> map = new() { ["z"] = "金币", ["a"] = 1 };

        // Null means that no Content-Type header is sent, as for a get and for plain text.
        Expect(Http.Get(Url), "GET", null, "");
        Expect(Http.Post(Url, "原文"), "POST", null, "原文");
        Expect(Http.Post(Url, fields), "POST", "application/x-www-form-urlencoded", "a+b=c%26d");
        // Keys keep the order in which they were added, and Chinese characters are sent unescaped.
        Expect(Http.PostJson(Url, map), "POST", "application/json", """{"z":"金币","a":1}""");
        // A header of the caller replaces the default type, even when its name is written in
        // another case.
        Expect(Http.PostJson(Url, "{}", headers: new() { ["content-type"] = "text/x" }), "POST", "text/x", "{}");
        Assert.Empty(_game.Entries);

        void Expect(Task<string> sending, string method, string? type, string body)
        {
            Assert.Equal("好的", _game.Await(sending));
            // The last request is the right one only because the answer has been awaited first.
            var seen = _server.Requests[^1];
            Assert.Equal((method, type, body), (seen.Method, seen.Header("Content-Type"), seen.Text));
        }
    }

    [Fact]
    public void Form_with_raw_data_is_multipart()
    {
        _game.Await(Http.Post(Url, new WebForm().Add("who", "me").Add("save", "bytes"u8.ToArray(), "save.bin")));

        var seen = Assert.Single(_server.Requests);
        Assert.StartsWith("multipart/form-data; boundary=", seen.Header("Content-Type"));
        Assert.Matches(@"(?s)name=who\r\n\r\nme\r\n.*name=save; filename=save.bin.*\r\n\r\nbytes\r\n", seen.Text);
    }

    [Fact]
    public void Time_out_counts_scaled_time_and_gives_an_empty_answer()
    {
        _server.Script = (_, _) => Reply.Silence;
        var sending = Http.PostJsonWithStatusCode(Url, "{}");

        // The limit counts 4.5 + 0 + 0.5 = 5 scaled seconds; the 300 seconds at scale 0 add
        // nothing, though frames go on.
        _game.Step(4.5f);
        Clock.Scale = 0;
        _game.Step(100, frames: 3);
        Assert.False(sending.IsCompleted);
        Clock.Scale = 1;
        _game.Step(0.5f);

        var result = _game.Await(sending);
        var message = $"HttpPost {Url} be canceled!";
        // A time-out doesn't raise: it gives empty text and status 0, and the same message goes to
        // the log as a warning.
        Assert.Equal(("", 0, false, message), (result.ResponseText, result.StatusCode, result.IsSuccess, result.ErrorMessage));
        Assert.Equal([message], _game.Warnings);
    }

    [Fact]
    public void Error_status_and_failed_connection_raise_without_a_log_line()
    {
        _server.Script = (_, _) => new(404, "gone");

        Assert.Equal(404, Assert.Throws<WebRequestException>(() => _game.Await(Http.Get(Url))).StatusCode);
        // Status 0 stands for no answer at all, in contrast to the 404 above.
        Assert.Equal(0, Assert.Throws<WebRequestException>(() => _game.Await(Http.Post(Loopback.DeadUrl, ""))).StatusCode);
        Assert.Empty(_game.Entries);
    }

    [Fact]
    public void Status_204_completes_but_is_not_the_success_of_200()
    {
        _server.Script = (_, _) => new(204);

        var result = _game.Await(Http.PostJsonWithStatusCode(Url, "{}"));

        Assert.True(result.IsSuccess);
        // The flag of the result accepts 204, but this check does not, so the two are not
        // interchangeable.
        Assert.False(Http.IsSuccess(result));
    }

    [Fact]
    public void Length_that_differs_from_the_declared_one_is_only_logged()
    {
        // The declared length is that of the compressed body, while the caller gets the 1000
        // characters unpacked. The logged difference is the compressed length minus 1000, and the
        // text is still returned whole.
        var reply = new Reply(200, new string('a', 1000)).Compressed();
        _server.Script = (_, _) => reply;

        Assert.Equal(1000, _game.Await(Http.Get(Url)).Length);
        Assert.Equal(4, _game.Failures.Count);
        Assert.Equal($"  - 差异: {reply.Body.Length - 1000} bytes", _game.Failures[3]);
    }

    /// <summary>
    /// The dump needs more than 20000 characters and the path in exactly this case; it then writes
    /// two files, each as long as the answer.
    /// </summary>
    [Theory]
    [InlineData("/GetPlayerGameData", 20001, 2)]
    [InlineData("/GetPlayerGameData", 20000, 0)]
    [InlineData("/getplayergamedata", 20001, 0)]
    public void Large_player_data_is_dumped(string path, int length, int files)
    {
        _server.Script = (_, _) => new(200, new string('a', length));

        _game.Await(Http.Get(_server.Url + path));

        var dumps = Directory.GetFiles(_game.Folder.Path, $"response_{Clock.Now:yyyyMMdd_HHmmss}.*", SearchOption.AllDirectories);
        Assert.Equal(files, dumps.Length);
        Assert.All(dumps, dump => Assert.Equal(length, new FileInfo(dump).Length));
    }
}
