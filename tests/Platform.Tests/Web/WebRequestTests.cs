/*
 * Sends web requests to a scripted local server, or to nginx, and checks the outcome, the bytes
 * and the memory that each answer costs. A test sets the server's Script, which picks a Reply for
 * a request, and then lets the engine step until the request is done. Finish hands back the ended
 * request whatever its outcome, while awaiting SendUnlessCancelled raises a WebRequestException
 * for a failure. Answers kept in memory share a cap of 64 MiB. CountingReceiver takes chunks as
 * they arrive instead, and so shows which thread delivers them and when they stop.
 */
using System.Text;

namespace Vorlan.Tests;

public sealed class WebRequestTests : IDisposable
{
    private const string AloneOverTheCap = "The answer could not be processed. It was over the 64 MiB kept in memory.";

    private const string TogetherOverTheCap =
        "The answer could not be processed. Together with the answers arriving beside it, it was over the 64 MiB kept in memory.";

    /// <summary>
    /// The numbers 0 to 49999 with spaces between come to 288,889 bytes, which is well past the
    /// 5000 where the cut replies break off.
    /// </summary>
    private static readonly byte[] Content = Encoding.UTF8.GetBytes(string.Join(' ', Enumerable.Range(0, 50_000)));

    private readonly ScriptedServer _server = new();
    private readonly TestEngine _engine = TestEngine.Start();

    public void Dispose()
    {
        _engine.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Get_head_and_range_work_against_nginx()
    {
        _engine.Folder.Write("www/file.txt", Content);
        using var nginx = new Nginx(_engine.Folder["www"], "gzip on; gzip_types *;");
        var url = nginx.Url + "/file.txt";

        var head = _engine.Finish(WebRequest.Head(url).Send());
        var part = _engine.Finish(WebRequest.Get(url).SetHeader("Range", "bytes=100-").Send());
        // The header still names gzip although the bytes are already unpacked, so Content-Encoding
        // tells how the answer travelled and not what Bytes holds.
        var packed = _engine.Finish(WebRequest.Get(url).SetHeader("Accept-Encoding", "gzip").Send());

        Assert.Equal((WebOutcome.Success, Content.Length, 0), (head.Outcome, head.Response.Length, head.Bytes.Length));
        Assert.Equal((206, 100), (part.Response.StatusCode, part.Response.Range?.From));
        Assert.Equal(Content[100..], part.Bytes);
        Assert.Equal("gzip", packed.Response.Headers["content-encoding"]);
        Assert.Equal(Content, packed.Bytes);
    }

    /// <summary>
    /// What notices the damage decides the outcome. A sized or chunked body that stops early is a
    /// ConnectionFailure, even if compressed. Without a size, closing looks like a proper end, so
    /// it is the unpacking that finds the gap, and that is a ProcessingFailure. An error status
    /// outranks the cap, which is why the endless 500 stays an ErrorStatus.
    /// </summary>
    [Theory]
    [InlineData("deflated", WebOutcome.Success)]
    [InlineData("ended by closing", WebOutcome.Success)]
    [InlineData("cut", WebOutcome.ConnectionFailure)]
    [InlineData("chunked and cut", WebOutcome.ConnectionFailure)]
    [InlineData("compressed and cut", WebOutcome.ConnectionFailure)]
    [InlineData("compressed, unsized and cut", WebOutcome.ProcessingFailure)]
    [InlineData("compressed and damaged", WebOutcome.ProcessingFailure)]
    [InlineData("in an unknown encoding", WebOutcome.ProcessingFailure)]
    [InlineData("endless", WebOutcome.ProcessingFailure)]
    [InlineData("an endless error", WebOutcome.ErrorStatus)]
    public void Only_a_whole_body_is_a_success(string answer, WebOutcome expected)
    {
        var whole = new Reply(200, Content);
        // A name that matches no arm falls through to the endless 500, so a new row needs an arm
        // of its own.
        _server.Script = (_, _) => answer switch
        {
            "deflated" => whole.Compressed("deflate"),
            "ended by closing" => whole with { Framing = BodyFraming.UntilClose },
            "cut" => whole with { CutAfter = 5000 },
            "chunked and cut" => whole with { CutAfter = 5000, Framing = BodyFraming.Chunked },
            "compressed and cut" => whole.Compressed() with { CutAfter = 5000 },
            "compressed, unsized and cut" => whole.Compressed() with { CutAfter = 5000, Framing = BodyFraming.UntilClose },
            "compressed and damaged" => whole.Compressed().Corrupted(),
            "in an unknown encoding" => whole.WithHeader("Content-Encoding", "rot13"),
            "endless" => new(200) { Framing = BodyFraming.Endless },
            _ => new(500) { Framing = BodyFraming.Endless },
        };

        var request = _engine.Finish(WebRequest.Get(_server.Url).Send());

        Assert.Equal(expected, request.Outcome);
        Assert.Equal(expected == WebOutcome.Success, request.Succeeded);
        if (request.Succeeded)
            Assert.Equal(Content, request.Bytes);
    }

    /// <summary>
    /// The 100,000,000 bytes exceed the cap of 67,108,864. A declared length gives this away before
    /// the body is read, so 4 MiB must do. The other framings show it only after 64 MiB have
    /// arrived, which leaves 8 MiB for all else.
    /// </summary>
    [Theory]
    [InlineData(BodyFraming.Length, 4)]
    [InlineData(BodyFraming.UntilClose, 72)]
    [InlineData(BodyFraming.Chunked, 72)]
    public void Answer_over_64_MiB_is_refused_as_it_comes_and_no_more_is_ever_held(BodyFraming framing, int mostMiB)
    {
        // Built before the first measurement, so that the server's own 100 MB do not count.
        var answer = new Reply(200, new byte[100_000_000]) { Framing = framing };
        _server.Script = (_, _) => answer;
        var request = WebRequest.Get(_server.Url);

        // Every thread counts: the body is read on pool threads.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var error = Assert.Throws<WebRequestException>(() => _engine.Await(request.SendUnlessCancelled(default)));
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        Assert.Equal((WebOutcome.ProcessingFailure, ""), (error.Outcome, error.ResponseText));
        Assert.Equal(AloneOverTheCap, error.Message);
        Assert.Empty(request.Bytes);
        Assert.InRange(allocated, 0, mostMiB << 20);
    }

    [Fact]
    public void Answers_arriving_together_share_64_MiB_and_reuse_it_once_refused_or_cut()
    {
        var huge = new byte[100_000_000];
        huge.AsSpan().Fill(0xAA);
        // The pattern repeats every 251 bytes, which does not divide a block sized by a power of
        // two, so swapped or repeated blocks would show. Its 40 MiB and 123 bytes also end in a
        // partly filled block.
        var whole = Enumerable.Range(0, (40 << 20) + 123).Select(index => (byte)(index % 251)).ToArray();
        _server.Script = (request, _) => request.Path switch
        {
            "/chunked" => new Reply(200, huge) { Framing = BodyFraming.Chunked },
            "/closed" => new Reply(200, huge) { Framing = BodyFraming.UntilClose },
            "/cut" => new Reply(200, huge) { Framing = BodyFraming.Chunked, CutAfter = 30 << 20 },
            _ => new Reply(200, whole) { Framing = BodyFraming.UntilClose },
        };
        // Which of the three answers gets how far depends on timing, so either message is right
        // for any of them.
        string[] refusals = [AloneOverTheCap, TogetherOverTheCap];

        // Three attempts at three answers at once, as a retried download of several files makes them.
        List<WebRequest> ended = [];
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            ended.ForEach(request => request.Dispose());
            ended = [.. new[] { "/chunked", "/closed", "/chunked" }.Select(path => WebRequest.Get(_server.Url + path).Send())];
            _engine.StepUntil(() => ended.All(request => request.IsDone));
            Assert.All(ended, request => Assert.Contains(request.Error, refusals));
        }

        var allocated = GC.GetTotalAllocatedBytes(precise: true) - before;

        // Neither the last attempt nor a cut answer is disposed yet, and both leave the memory to the next answer.
        using var cut = _engine.Finish(WebRequest.Get(_server.Url + "/cut").Send());
        // The cut answer's 30 MiB and these 40 would make 70, over the cap, so this succeeds only
        // if the cut request no longer counts although it is not disposed.
        using var next = _engine.Finish(WebRequest.Get(_server.Url + "/whole").Send());
        // Comes before the bytes are compared, because disposing a refused request late must not
        // disturb the answer that has taken over the memory.
        ended.ForEach(request => request.Dispose());
        Assert.Equal((WebOutcome.ConnectionFailure, 30 << 20), (cut.Outcome, cut.Bytes.Length));
        Assert.Equal(whole, next.Bytes);
        // The shared memory, the first MiB of each of the nine answers, and little more.
        Assert.InRange(allocated, 0, (64 + 9 + 2) << 20);
    }

    [Fact]
    public void Error_status_raises_with_its_answer_and_bypasses_the_receiver()
    {
        _server.Script = (_, _) => new Reply(503, "维护中").WithHeader("Retry-After", "7");
        var (request, receiver) = (WebRequest.Get(_server.Url), new CountingReceiver());
        request.Receiver = receiver;

        var error = Assert.Throws<WebRequestException>(() => _engine.Await(request.SendUnlessCancelled(default)));

        Assert.Equal((WebOutcome.ErrorStatus, 503, "维护中"), (error.Outcome, error.StatusCode, error.ResponseText));
        Assert.Equal("7", error.ResponseHeaders["retry-after"]);
        Assert.Equal(0, receiver.Received);
    }

    /// <summary>
    /// The engine's steps supply the seconds, so nothing really waits: 9.5 leaves the request open
    /// and another 0.5 reaches the limit of 10. With the scale at 0, scaled time would never get
    /// there.
    /// </summary>
    [Fact]
    public void Time_out_counts_real_seconds_of_the_engine()
    {
        _server.Script = (_, _) => Reply.Silence;
        Clock.Scale = 0;
        var request = WebRequest.Get(_server.Url);
        request.Timeout = 10;
        request.Send();

        _engine.Step(9.5f);
        Assert.False(request.IsDone);
        _engine.Step(0.5f);

        Assert.Equal(WebOutcome.ConnectionFailure, request.Outcome);
        Assert.Contains("timed out", request.Error);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Chunks_come_off_the_main_thread_without_frames_until_disposal_or_quit(bool quit)
    {
        _server.Script = (_, _) => new(200) { Framing = BodyFraming.Endless };
        var (request, receiver) = (WebRequest.Get(_server.Url), new CountingReceiver());
        request.Receiver = receiver;

        request.Send();
        // The engine is not stepped here, so a million bytes can come in only if delivery needs no
        // frame. The 60 seconds merely keep a failure from hanging.
        Assert.True(SpinWait.SpinUntil(() => receiver.Received > 1_000_000, TimeSpan.FromSeconds(60)));
        if (quit)
            _engine.Quit();
        else
            request.Dispose();

        Assert.NotEqual(Environment.CurrentManagedThreadId, receiver.Thread);
        // ReceivedAtDisposal is null until the receiver is disposed, so this fails both if
        // disposal never came and if a chunk was counted after it.
        Assert.Equal(receiver.ReceivedAtDisposal, receiver.Received);
    }

    /// <summary>
    /// An unknown character set does not fail the request: the text is still read as UTF-8, and the
    /// leading mark is left out of it.
    /// </summary>
    [Fact]
    public void Text_follows_the_named_character_set_and_drops_a_byte_order_mark()
    {
        _server.Script = (request, _) => request.Path == "/gbk"
            ? new Reply(200, [0xC4, 0xE3, 0xBA, 0xC3]).WithHeader("Content-Type", "text/plain; charset=gbk")
            : new Reply(200, "\uFEFF你好").WithHeader("Content-Type", "text/plain; charset=nonsense");

        Assert.Equal("你好", _engine.Finish(WebRequest.Get(_server.Url + "/gbk").Send()).Text);
        Assert.Equal("你好", _engine.Finish(WebRequest.Get(_server.Url + "/marked").Send()).Text);
    }

    [Theory]
    [InlineData("utf-8", "utf-8", false)]
    [InlineData("gbk", "gbk", false)]
    [InlineData(null, "utf-16", true)]   // the mark overrules the default
    public void Long_text_is_read_whole_across_the_blocks_that_hold_it(string? charset, string written, bool marked)
    {
        // Odd, so that characters of two bytes straddle the ends of blocks too.
        var text = "a" + string.Concat(Enumerable.Repeat("你好，世界。", 200_000));
        // The code page provider returns null for names that it does not supply, such as utf-8,
        // and the built-in encodings then answer.
        var encoding = CodePagesEncodingProvider.Instance.GetEncoding(written) ?? Encoding.GetEncoding(written);
        var reply = new Reply(200, [.. marked ? encoding.GetPreamble() : [], .. encoding.GetBytes(text)]);
        _server.Script = (_, _) => charset is null ? reply : reply.WithHeader("Content-Type", $"text/plain; charset={charset}");

        Assert.Equal(text, _engine.Finish(WebRequest.Get(_server.Url).Send()).Text);
    }

    /// <summary>
    /// The exception comes while the request is being built, so Send is never reached. A line break
    /// in a value would otherwise begin a header of its own.
    /// </summary>
    [Fact]
    public void Bad_urls_and_headers_are_refused_before_sending()
    {
        Assert.Throws<ArgumentException>(() => WebRequest.Get("file:///etc/passwd"));
        Assert.Throws<ArgumentException>(() => WebRequest.Get(_server.Url).SetHeader("Token", "a\r\nAdmin: yes"));
        Assert.Throws<ArgumentException>(() => WebRequest.Get(_server.Url).SetHeader("no spaces", "a"));
    }

    private sealed class CountingReceiver() : WebReceiver(4096)
    {
        /// <summary>
        /// Written on the thread that delivers chunks while the test polls it from its own, hence
        /// the interlocked access.
        /// </summary>
        private long _received;

        public long Received => Interlocked.Read(ref _received);

        public long? ReceivedAtDisposal { get; private set; }

        public int Thread { get; private set; }

        public override void Dispose() => ReceivedAtDisposal = Received;

        public override byte[]? GetData() => null;

        public override string? GetText() => null;

        protected override bool ReceiveData(byte[] data, int dataLength)
        {
            Thread = Environment.CurrentManagedThreadId;
            Interlocked.Add(ref _received, dataLength);
            return true;
        }
    }
}
