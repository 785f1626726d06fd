/*
 * Checks how the JSON envelope of a server's answer (success, msg, code, data) is read, and how an
 * expired token is renewed. ParseStandardResponse reports problems through the error type and
 * message of its result, while ParseResponse raises on text it can't read. The first tests hand
 * text straight to these two; the later ones send requests to a scripted server, with Await
 * driving the engine until the answer is there. The hooks for renewing a token are static, so a
 * test that sets them affects whatever runs after it until Dispose clears them.
 */
using System.Text.Json;
using static VorlanEngine.Utility.Http;

namespace Vorlan.Tests;

public sealed class EnvelopeTests : IDisposable
{
    private const string Whole = """{"success":true,"msg":"好","code":200,"data":{"Coins":7,"Items":["剑",null]}}""";

    private readonly ScriptedServer _server = new();
    private readonly TestEngine _engine = TestEngine.Start();

    /// <summary>
    /// The hooks must go back to null here, or the next test would renew tokens with this one's
    /// handler.
    /// </summary>
    public void Dispose()
    {
        (OnAuthFailedRefreshHandler, ShouldSkipAuthRetry) = (null, null);
        _engine.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// A 500 counts as an authentication error only if its message contains "token is expired" in
    /// exactly this case; the capital T and the code 501 both fall back to a business error.
    /// </summary>
    [Theory]
    [InlineData(200, "ok", ErrorType.Success)]
    [InlineData(4001, "poor", ErrorType.BusinessLogicError)]
    [InlineData(401, "", ErrorType.AuthenticationError)]
    [InlineData(403, "", ErrorType.AuthenticationError)]
    [InlineData(500, "the token is expired now", ErrorType.AuthenticationError)]
    [InlineData(500, "Token is expired", ErrorType.BusinessLogicError)]
    [InlineData(501, "token is expired", ErrorType.BusinessLogicError)]
    public void Standard_reading_goes_by_the_code_and_strict_reading_by_the_text(int code, string message, ErrorType expected)
    {
        var standard = ParseStandardResponse<int>(Envelope(code, message));

        var ok = expected == ErrorType.Success;
        Assert.Equal((expected, ok, !ok, 5), (standard.ErrorType, standard.Success, standard.IsBusinessError, standard.Data));
        Assert.Equal(ok ? "请求成功" : $"业务错误 {code}: {message}", standard.DetailedErrorMessage);
        Assert.Equal(ok ? 0 : 1, _engine.Failures.Count);
        // The envelope says success false in every row, so strict reading refuses even code 200,
        // which standard reading accepts.
        Assert.False(ParseResponse<int>(Envelope(code, message)).Success);
    }

    [Theory]
    [InlineData(0, ErrorType.NetworkError)]
    [InlineData(302, ErrorType.NetworkError)]
    [InlineData(404, ErrorType.HttpClientError)]
    [InlineData(503, ErrorType.HttpServerError)]
    public void Http_failure_is_classified_without_reading_the_body(int status, ErrorType expected)
    {
        // The body is a complete success with code 200 and a wallet; getting the status as code
        // and no data shows that it was not used.
        var response = ParseStandardResponse<Wallet>(Whole, status);

        Assert.Equal((expected, status, true, null), (response.ErrorType, response.Code, response.IsHttpError, response.Data));
        Assert.Equal($"HTTP错误 {status}, 业务错误 {status}: HTTP错误: {status}", response.DetailedErrorMessage);
    }

    /// <summary>
    /// Field names are matched by case, so "Data" counts as missing. In the fourth row the value
    /// "x" fills bytes 43 to 45, and the error gives the position behind it, 46.
    /// </summary>
    [Theory]
    [InlineData("", "响应数据为空", "响应数据为空")]
    [InlineData("null", "无法解析为有效的StandardApiResponse格式", "无法解析为有效的HttpResponse格式")]
    [InlineData("""{"success":true,"msg":"","code":200,"Data":1}""", "响应数据缺少必要字段", "响应数据缺少必要字段")]
    [InlineData("""{"success":true,"msg":"","code":200,"data":"x"}""", "JSON解析失败: ", "Path '$.data', position 46.")]
    [InlineData("<html>", "JSON解析失败: ", "position 0.")]
    public void Unreadable_body_is_a_parse_error_or_raises(string text, string standard, string strict)
    {
        var response = ParseStandardResponse<Wallet>(text);
        var error = Record.Exception(() => ParseResponse<Wallet>(text));

        Assert.Equal((ErrorType.ParseError, 0, true), (response.ErrorType, response.Code, response.IsBusinessError));
        Assert.StartsWith(standard, response.Msg);
        // IsType wants exactly this type; an exception derived from it would fail.
        Assert.IsType(text == "" ? typeof(ArgumentException) : typeof(JsonException), error);
        Assert.Contains(strict, error.Message);
    }

    [Fact]
    public void Excerpt_is_centred_on_the_faulty_character_whatever_its_line_and_bytes()
    {
        // The parser reports a line and a byte within it, which must be turned into an index into
        // the text. Here the question mark is byte 913 of the third line, as the emoji takes four
        // bytes and each Chinese character three, but character 624 of the text; the excerpt
        // therefore runs from 424 to 823.
        var text = $"{{\n\"msg\":\"{new string('汉', 300)}\",\r\n\"data\":\"😀{new string('字', 300)}\"?{new string(' ', 300)}}}";

        ParseStandardResponse<Wallet>(text);

        var position = text.IndexOf('?');
        Assert.Equal($"  - 错误位置附近内容 (位置 {position}): {text.Substring(position - 200, 400)}", _engine.Failures[^1]);
    }

    [Fact]
    public void No_text_makes_the_standard_reading_raise()
    {
        // Besides the damaged variants, this tries half of a surrogate pair and brackets nested
        // far deeper than the 64 levels System.Text.Json allows by default.
        foreach (var text in Damage.Variants(Whole).Append(Whole.Replace("好", "\uD83D")).Append(new string('[', 10_000)))
        {
            var response = ParseStandardResponse<Wallet>(text);
            var strictError = Record.Exception(() => ParseResponse<Wallet>(text));

            Assert.True(strictError is null or JsonException || text == "", text);
            // Both readers must agree on which texts are unreadable: one raises exactly where the
            // other reports a parse error.
            Assert.Equal(strictError is not null, response.ErrorType == ErrorType.ParseError);
            Assert.Equal(response.Code == 200, response.Success);
            _engine.Entries.Clear();
        }
    }

    [Fact]
    public void Typed_operations_read_the_answer_and_differ_on_a_time_out()
    {
        _server.Script = (_, _) => new(200, Whole);
        Assert.Equal(7, _engine.Await(GetResponse<Wallet>(_server.Url)).Data?.Coins);

        _server.Script = (_, _) => new(401, Whole);
        Assert.Throws<WebRequestException>(() => _engine.Await(PostJsonStandardResponse<Wallet>(_server.Url, "{}")));

        _server.Script = (_, _) => Reply.Silence;
        // After a time-out this operation gives the result of an empty body, whereas the next one
        // gives that of HTTP status 0.
        Assert.Equal(ErrorType.ParseError, _engine.Await(GetStandardResponse<Wallet>(_server.Url), 1).ErrorType);
        Assert.Equal(ErrorType.NetworkError, _engine.Await(PostJsonStandardResponse<Wallet>(_server.Url, "{}"), 1).ErrorType);
    }

    /// <summary>
    /// Only "fresh" ends with 200. A second 401 is not retried again, and when the retry itself
    /// fails with HTTP 500 the caller still gets the first answer, code 401, instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("fresh", 200, 2, "[Http] 重试请求成功")]
    [InlineData("stale", 401, 2, "[Http] 重试后仍然认证失败")]
    [InlineData("crash", 401, 2, "[Http] 认证刷新处理异常: HTTP 500")]
    [InlineData("none", 401, 1, "[Http] 认证刷新失败，不进行重试")]
    [InlineData("skip", 401, 1, "[Http] 跳过认证重试")]
    [InlineData("no hook", 401, 1, "[ParseStandardResponse] 业务错误码: 401")]
    public void Expired_token_is_refreshed_and_retried_once(string refreshed, int code, int requests, string lastLine)
    {
        _server.Script = (request, _) => request.Header("Token") switch
        {
            "fresh" => new(200, Envelope(200, "ok")),
            "crash" => new(500),
            _ => new(200, Envelope(401, "token is expired")),
        };
        Dictionary<string, string> headers = new() { ["Token"] = "s3cret", ["Trace"] = "1" };
        ShouldSkipAuthRetry = _ => refreshed == "skip";
        OnAuthFailedRefreshHandler = refreshed == "no hook" ? null : async refused =>
        {
            Assert.Same(headers, refused);
            // Waiting a frame shows that the handler may take its time while the request is
            // pending.
            await Frames.Next();
            return refreshed == "none" ? null : new() { ["Token"] = refreshed };
        };

        var response = _engine.Await(PostObjectStandardResponse<Wallet, int>(_server.Url, new() { Coins = 3 }, headers: headers));

        Assert.Equal((code, requests), (response.Code, _server.Requests.Count));
        // The retry must send the same body as the first request.
        Assert.All(_server.Requests, request => Assert.Equal("""{"Coins":3,"Items":null}""", request.Text));
        Assert.DoesNotContain(_engine.Entries, entry => entry.Message.Contains("s3cret"));
        // The handler's headers replace the first ones and are not merged with them, so a handler
        // has to return every header the retry needs.
        Assert.All(_server.Requests.Skip(1), retry => Assert.Null(retry.Header("Trace")));
        Assert.StartsWith(lastLine, _engine.Entries[^1].Message);
    }

    /// <summary>
    /// Success is false and data is 5 whatever the code, so differences between results come from
    /// code and msg alone.
    /// </summary>
    private static string Envelope(int code, string msg) =>
        JsonSerializer.Serialize(new { success = false, msg, code, data = 5 });

    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise, so the coins read and sent above
    /// also show that the client includes them.
    /// </summary>
    public sealed class Wallet
    {
        public int Coins;
        public List<string?>? Items;
    }
}
