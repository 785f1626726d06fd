/*
 * Runs video downloads from queue to cached file against HTTP servers. The cache asks for the size
 * with HEAD, writes the GET answer to a temporary file, continues a broken download with a Range
 * request and gives up after three attempts. A test sets Files.Script to make the server
 * misbehave, steps the game's time by hand, and then compares the cached file, the temporary
 * files, the log and the requests that the server saw. A video must end up identical to the hosted
 * one or absent.
 */
namespace Vorlan.Tests;

public sealed class VideoDownloadTests : VideoFixture
{
    private const string Stalled = "[VideoCacheModule] 下载停滞，中止下载";

    [Fact]
    public void Videos_arrive_from_nginx_byte_for_byte_in_natural_order_and_survive_a_restart()
    {
        using var nginx = new Nginx(HostedFolder);
        FilesUrl = nginx.Url;
        string[] names = ["act1/开场", "clip1", "clip2", "clip10"];
        var videos = names.ToDictionary(name => name, name => Host(name, 3 * MiB + name.Length));

        // Names repeat within this call and in the next, yet each video may be fetched only once.
        Queue("clip10", "clip2", "act1/开场", "clip1", "clip2");
        Queue("clip10", "act1/开场");
        // With natural order clip10 comes after clip2, so once it is there the others are too.
        Game.StepUntil(() => IsAvailable("clip10"));
        Assert.Equal(videos.Values.Sum(bytes => bytes.Length), Cache.GetDownloadStats().TotalBytesDownloaded);
        Relaunch();
        // Everything is cached by now, so this must add no GET to the log compared below.
        Queue(names);

        var fetched = nginx.Log.Where(line => line.Method == "GET").Select(line => line.Path);
        Assert.Equal(names.Select(name => $"/{name}.mp4"), fetched);
        // The API gets the path with its folder and with the name unescaped.
        Assert.Equal("""{"FilePath":"/mossvane/videos/act1/开场.mp4"}""", Api.Requests[0].Text);
        Assert.All(names, name =>
        {
            Assert.Equal("file://" + InCache(name + ".mp4"), Cache.CheckLocalVideoFileComplete(name).FilePath);
            Assert.Equal(videos[name], File.ReadAllBytes(InCache(name + ".mp4")));
        });
        Assert.Empty(Game.Failures);
    }

    /// <summary>Each GET takes the next step of the story, and the last step repeats.</summary>
    [Theory]
    [InlineData("cut, proper", true, true)]
    [InlineData("cut early, proper", true, true)]
    [InlineData("cut", true, true)]
    [InlineData("cut early", false, false)]
    [InlineData("cut, ignore range", true, true)]
    [InlineData("cut, wrong range", false, false)]
    [InlineData("cut, wrong range, proper", true, true)]
    [InlineData("cut, short range, proper", true, true)]
    [InlineData("cut, compressed range, proper", false, false)]
    [InlineData("cut, 404, proper", true, true)]
    [InlineData("cut, 500, proper", true, true)]
    [InlineData("cut, 416", false, false)]
    [InlineData("404", false, false)]
    [InlineData("416", false, false)]
    [InlineData("500", false, false)]
    [InlineData("302", false, false)]
    [InlineData("empty", false, false)]
    [InlineData("compressed", false, false)]
    [InlineData("compressed and cut, proper", false, false)]
    [InlineData("compressed and damaged, proper", false, false)]
    [InlineData("no length", true, true)]
    [InlineData("all but the last chunk, proper", true, true)]
    [InlineData("no length and cut, proper", true, null)]
    [InlineData("endless", false, null)]
    public void Cached_file_is_identical_or_absent_whatever_the_server_does(string story, bool withSize, bool? withoutSize)
    {
        // In "cut, proper" the first GET is cut and later ones are proper. With "cut" alone, three
        // attempts of 1 MiB + 5 bytes still cover 3 MiB, while "cut early" brings only 3,000 bytes
        // in all.
        var steps = story.Split(", ");
        // For the unsized video the HEAD answer has no length, so the cache has no size from it to
        // check the download against.
        Files.Script = (request, proper) => request switch
        {
            { Method: "HEAD", Path: "/unsized.mp4" } => proper with { Framing = BodyFraming.UntilClose },
            { Method: "GET", Path: "/sized.mp4" or "/unsized.mp4" } =>
                Misbehave(steps[Math.Min(request.Attempt, steps.Length) - 1], request, proper),
            _ => proper,
        };

        Expect("sized", withSize);
        // Null leaves the outcome open, and the unsized video is then not tried.
        if (withoutSize is { } arrives)
            Expect("unsized", arrives);

        void Expect(string name, bool arrives)
        {
            var video = Host(name, 3 * MiB);
            Download(name);

            // The record and the file must agree: both there or both missing.
            Assert.Equal((arrives, arrives), (IsAvailable(name), File.Exists(InCache(name + ".mp4"))));
            Assert.True(!arrives || video.SequenceEqual(File.ReadAllBytes(InCache(name + ".mp4"))), $"{name} differs");
            Assert.Empty(TempFiles);
        }
    }

    /// <summary>Every answer of the server is one MiB of a 3 MiB video, the first or the one asked for, with or without the total.</summary>
    [Theory]
    [InlineData("first of 3 MiB", "first of 3 MiB", false)]
    [InlineData("404", "first of unknown", false)]
    [InlineData("404", "asked of unknown", false)]
    [InlineData("first of 3 MiB", "asked of 3 MiB", true)]
    [InlineData("404", "asked of 3 MiB", true)]
    public void Part_of_a_video_is_never_recorded_as_the_whole(string head, string get, bool arrives)
    {
        var video = Host("clip", 3 * MiB);
        // A case such as "asked of 3 MiB" splits into the part to send and the total to declare,
        // and "404" stays whole. Other videos are served properly.
        Files.Script = (request, proper) => (request.Method == "HEAD" ? head : get).Split(" of ") switch
        {
            _ when request.Path != "/clip.mp4" => proper,
            ["404"] => new(404),
            [var part, var total] => Part(part == "first" ? 0 : request.Range is { } range ? long.Parse(range[6..^1]) : 0, total),
            _ => throw new ArgumentException(head + " / " + get),
        };

        Download("clip");

        Assert.Equal((arrives, arrives), (IsAvailable("clip"), File.Exists(InCache("clip.mp4"))));
        Assert.True(!arrives || video.SequenceEqual(File.ReadAllBytes(InCache("clip.mp4"))));
        Assert.Empty(TempFiles);

        // From 1 MiB on, the header reads bytes 1048576-2097151/3145728. An unknown total is sent
        // as an asterisk, as HTTP allows.
        Reply Part(long from, string total) =>
            new Reply(206, video[(int)from..(int)(from + MiB)])
                .WithHeader("Content-Range", $"bytes {from}-{from + MiB - 1}/{(total == "unknown" ? "*" : video.Length)}");
    }

    [Fact]
    public void Stalled_download_is_aborted_and_resumed_unencoded_after_a_second()
    {
        var video = Host("clip", 3 * MiB);
        Files.Script = (request, proper) =>
            request is { Method: "GET", Attempt: 1 } ? proper with { StallAfter = 2 * MiB } : proper;
        QueueAndAwaitBytes("clip", 2 * MiB);

        // Half a minute in a single frame must not pass for a stall, since the frame itself may
        // have held up the counting.
        Game.Step(30);
        Assert.DoesNotContain(Stalled, Game.Warnings);
        // The last bytes may have been counted only in that long frame.
        for (var second = 0; second < 60 && !Game.Warnings.Contains(Stalled); second++)
            Game.Step(1);
        Assert.Contains(Stalled, Game.Warnings);
        // The wait before the second attempt is one second.
        Game.Step(1);
        Game.StepUntil(() => IsAvailable("clip"));

        // The second request starts at 2 MiB, 2,097,152 bytes, which is just what the first one
        // left on disk. Asking for identity keeps file offsets and sent bytes the same.
        Assert.Equal(
            [(null, "identity"), ("bytes=2097152-", "identity")],
            Gets("clip").Select(get => (get.Range, get.Header("Accept-Encoding"))));
        Assert.All(Files.Requests, request => Assert.Equal("VorlanEngine-VideoCache/1.0", request.Header("User-Agent")));
        Assert.Equal(video, File.ReadAllBytes(InCache("clip.mp4")));
    }

    [Theory]
    [InlineData("gzip")]
    [InlineData("deflate")]
    public void Compressed_answer_ends_the_download_at_once_with_one_warning(string encoding)
    {
        // Zeros pack a thousandfold, so the little that is sent would unpack into a large file.
        var packed = new Reply(200, new byte[32 * MiB]).Compressed(encoding);
        // HEAD fails, so no size is known, and the encoding of the answer has to be reason enough
        // to stop.
        Files.Script = (request, proper) => request.Path != "/clip.mp4" ? proper : request.Method == "HEAD" ? new(404) : packed;

        Download("clip");

        Assert.False(IsAvailable("clip"));
        // One GET shows that this failure is not tried again, unlike a cut or a server error.
        Assert.Equal(
            [("HEAD", "identity"), ("GET", "identity")],
            Files.Requests.Where(request => request.Path == "/clip.mp4").Select(request => (request.Method, request.Header("Accept-Encoding"))));
        Assert.Equal([$"[VideoCacheModule] 应答采用了未请求的内容编码 {encoding}，放弃下载"], Game.Warnings);
        Assert.Empty(Game.Failures);
        Assert.Empty(TempFiles);
        // Download brings along a second video that succeeds, hence two downloads and one success.
        Assert.Equal((2, 1), (Cache.GetDownloadStats().TotalDownloads, Cache.GetDownloadStats().SuccessfulDownloads));
    }

    [Fact]
    public void Size_request_is_given_up_after_ten_seconds_and_the_download_after_three_minutes()
    {
        // The GET answer waits for this, so the test decides when the bytes arrive.
        var release = new TaskCompletionSource();
        Host("clip", 3 * MiB);
        Files.Script = (request, proper) =>
            request.Method == "HEAD" ? Reply.Silence : proper with { After = release.Task, StallAfter = 2 * MiB };
        Queue("clip");
        Game.StepUntil(() => Files.Requests.Count == 1);
        Game.Step(9.5f);
        // The size request is still open after 9.5 seconds, and the download has not begun.
        Assert.Empty(TempFiles);
        Game.Step(0.5f);
        // Frames without time let the GET start while the clock stays at ten seconds.
        Game.Step(0, frames: 3);
        var partial = Assert.Single(TempFiles);

        // The bytes come between two frames, so the long frame finds progress and not a stall.
        release.SetResult();
        Assert.True(SpinWait.SpinUntil(() => new FileInfo(partial).Length == 2 * MiB, TimeSpan.FromSeconds(60)));
        // The limit holds for the whole download, even though bytes have just arrived.
        Game.Step(180);
        Game.Step(0);

        Assert.EndsWith("timed out after 180 s.", Assert.Single(Game.Warnings));
    }

    /// <summary>
    /// At exactly 50 MiB the waits are still 1 and 2 seconds, and one byte more makes them 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(50 * MiB, 1, 2)]
    [InlineData(50 * MiB + 1, 2, 4)]
    public void Waits_between_attempts_double_and_are_longer_for_a_large_video(int size, int first, int second)
    {
        // Only the header claims the size, so no body of 50 MiB is needed. Each GET then fails
        // with 500.
        Files.Script = (request, _) =>
            request.Method == "HEAD" ? new Reply(200).WithHeader("Content-Length", $"{size}") : new(500);
        Queue("clip");

        foreach (var (failures, wait) in new[] { (1, first), (2, second) })
        {
            Game.StepUntil(() => Game.Warnings.Count == failures);
            // An attempt begins by opening the temporary file.
            File.Delete(Assert.Single(TempFiles));
            // With a wait of 4 seconds nothing may happen at 3.75, and the last quarter brings the
            // next attempt.
            Game.Step(wait - 0.25f);
            Assert.Empty(TempFiles);
            Game.Step(0.25f);
            Assert.Single(TempFiles);
        }
    }

    [Fact]
    public void Video_that_is_counted_as_downloaded_is_found_after_a_quit_in_that_frame()
    {
        Host("clip");
        Queue("clip");

        // The game is left in the very frame that raises the count, so the record must be on disk
        // by then.
        Game.StepUntil(() => Cache.GetDownloadStats().SuccessfulDownloads == 1);
        Relaunch();

        Assert.True(IsAvailable("clip"));
    }

    [Fact]
    public void Failure_is_counted_after_three_attempts_and_can_be_queued_again()
    {
        Download("late");

        var stats = Cache.GetDownloadStats();
        // The video is not hosted, so three GETs fail. One success out of two downloads gives 50
        // percent.
        Assert.Equal((3, 2, 1, 50f), (Gets("late").Count, stats.TotalDownloads, stats.SuccessfulDownloads, stats.SuccessRate));

        var video = Host("late");
        // A file without a record does not count as cached, so it must be downloaded again and
        // replaced.
        File.WriteAllText(InCache("late.mp4"), "a file without a record");
        Download("late");
        Assert.Equal(video, File.ReadAllBytes(InCache("late.mp4")));
    }

    [Fact]
    public void Video_that_turns_up_while_it_waits_is_skipped()
    {
        Host("a");
        Queue("a", "b");
        // The video appears among the shipped files only after it was queued, so the cache must
        // look again when its turn comes.
        Game.Folder.Write("App/Content/Videos/b.mp4", "shipped");

        Drain();

        Assert.Empty(Gets("b"));
    }

    [Fact]
    public void Cache_that_cannot_be_written_is_logged_and_the_queue_goes_on()
    {
        // A folder in the way of a video is removed, and so is a file in the way of its folder.
        // The video's own file fits the file system, but the name of its temporary file is too long for it.
        var longName = new string('v', 240);
        Host("folder/clip");
        Host("taken");
        Host(longName);
        // A file blocks the folder of one video, and a folder blocks the file of another.
        File.WriteAllText(InCache("folder"), "a file where the folder belongs");
        Directory.CreateDirectory(InCache("taken.mp4"));

        Download("folder/clip", longName, "taken");

        string[] attempts = ["[VideoCacheModule] 下载尝试 1 失败", "[VideoCacheModule] 下载尝试 2 失败", "[VideoCacheModule] 下载尝试 3 失败"];
        const string Opening = "[OptimizedDownloadHandler] 创建文件流失败";
        // Each attempt logs the failed opening and then the failed attempt. The text after the
        // first colon is cut off, as it holds the details.
        Assert.Equal(
            attempts.SelectMany(attempt => new[] { Opening, attempt }),
            Game.Failures.Select(line => line[..line.IndexOf(": ", StringComparison.Ordinal)]));
        Assert.Contains("[VideoCacheModule] VideoCache/folder 应为文件夹，却是文件，已删除", Game.Warnings);
        Assert.Contains("[VideoCacheModule] VideoCache/taken.mp4 应为文件，却是文件夹，已删除", Game.Warnings);
        Assert.True(IsAvailable("folder/clip") && IsAvailable("taken"));
        // The long name is missing from the count: the two repaired videos and the one that
        // Download adds make three.
        Assert.Equal(3, Cache.GetCacheStatus().TotalCachedCount);
        Assert.Empty(TempFiles);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Interrupted_download_leaves_nothing_behind(bool relaunch)
    {
        Host("act/clip", 3 * MiB);
        Files.Script = (_, proper) => proper with { StallAfter = MiB };
        QueueAndAwaitBytes("act/clip", MiB);
        // This one waits behind the stalled video and must not start after the interruption.
        Queue("never");

        if (relaunch)
            Relaunch();
        else
            Cache.DestroyNow();
        // A retry or the next video would show up in this time if the old work were still running.
        Game.Step(10, frames: 5);

        Assert.Empty(Directory.GetFiles(CacheFolder, "*", SearchOption.AllDirectories));
        // Only the first video ever asked for a URL.
        Assert.Single(Api.Requests);
        Assert.Empty(Game.Failures.Concat(Game.Warnings));
    }

    [Fact]
    public void Idle_frame_allocates_nothing()
    {
        // A stored URL gives the cleaning something to look at during the measured frame.
        Game.Await(Cache.GetAuthenticatedVideoUrl("clip", 1));
        // Long frames bring on the cleaning of access URLs, but also the sweep of the resource module, which is not idle work.
        ModuleLocator.Resource.Enabled = false;
        // These frames come before the measurement, so what only the first ones allocate is not
        // counted.
        Game.Step(frames: 3);

        Assert.Equal(0, Allocations.Of(() => Game.Step(4)));
    }

    private void QueueAndAwaitBytes(string name, int length)
    {
        Queue(name);
        // The pattern needs exactly one temporary file, and its length must match to the byte.
        Game.StepUntil(() => TempFiles is [var partial] && new FileInfo(partial).Length == length);
    }

    /// <summary>
    /// Turns one step of a story into an answer. The proper reply honours the Range of the request,
    /// and the whole one ignores it.
    /// </summary>
    private Reply Misbehave(string how, ServedRequest request, Reply proper)
    {
        var whole = Files.IgnoringRange(request);
        // After a cut at 1,048,581 bytes, "wrong range" sends as many bytes as are missing but
        // from offset 7, so only the Content-Range tells. "short range" appends an end to the open
        // range, giving bytes=1048581-2097152. A step that matches no word is parsed as a status
        // code, and so "ignore range" throws on a request without a Range.
        return how switch
        {
            "proper" => proper,
            "cut" => proper with { CutAfter = MiB + 5 },
            "cut early" => proper with { CutAfter = 1000 },
            "ignore range" when request.Range is not null => whole,
            "wrong range" => Reply.File(whole.Body, $"bytes=7-{proper.Body.Length + 6}"),
            "short range" => Reply.File(whole.Body, request.Range + 2 * MiB),
            "compressed range" => proper.Compressed(),
            "empty" => new(200),
            "compressed" => whole.Compressed(),
            "compressed and cut" => whole.Compressed() with { CutAfter = 2 * MiB, Framing = BodyFraming.UntilClose },
            "compressed and damaged" => whole.Compressed().Corrupted(),
            "no length" => whole with { Framing = BodyFraming.UntilClose },
            "all but the last chunk" => whole with { Framing = BodyFraming.Chunked, CutAfter = whole.Body.Length },
            "no length and cut" => whole with { Framing = BodyFraming.UntilClose, CutAfter = 2 * MiB },
            "endless" => whole with { Framing = BodyFraming.Endless },
            // As long as the missing part, so that no size check could tell.
            _ => new(int.Parse(how), new byte[proper.Body.Length]),
        };
    }
}
