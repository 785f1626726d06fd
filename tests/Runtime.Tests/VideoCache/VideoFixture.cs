/*
 * Runs a game whose video cache module asks one local server, Api, for the signed address of a
 * video and fetches the bytes from another, Files, which serves a temporary folder. The
 * constructor starts both servers and the game, opens a package shipped with the app, and empties
 * the log. A test puts a video up with Host and calls Download, which queues it and then drains
 * the queue by way of one more video. StepThroughRetries moves game time along while that goes on.
 * Dispose searches the log for signatures.
 */
using System.Text.Json;

namespace Vorlan.Tests;

/// <summary>
/// A game with the video cache, an API server that signs every request, and a file server that can misbehave. Every test
/// ends by checking that no signed URL reached the log.
/// </summary>
public abstract class VideoFixture : IDisposable
{
    protected const int MiB = 1024 * 1024;
    protected const string Package = "VideoPackage";

    /// <summary>
    /// Drain joins this to a counter (~last1, ~last2), because a name used before would already be
    /// in the cache and prove nothing.
    /// </summary>
    private const string Last = "~last";

    private readonly TempFolder _hosted = new();
    private int _lastCount;
    private int _entriesSeen;

    protected VideoFixture()
    {
        // Created here because a property initializer cannot read the instance field _hosted.
        Files = new(_hosted.Path);
        FilesUrl = Files.Url;
        Api.Script = (request, _) => Signed(request);
        Game = TestGame.Start(
            scene => scene
                .With<ResourceModule>(new { playMode = "Host" })
                .With<VideoCacheModule>(new { defaultApiUrl = Api.Url, defaultFallbackUrl = Files.Url }),
            files =>
            {
                files.Write("App/app.json", TestEngine.AppJson(Publisher.Key.PublicPem, "Main"));
                Publisher.BuildIn(files["App"], Package, "1", ("Videos/packed.mp4", "packed"));
            });
        OpenPackage();
        // Drops what the start logged, so that tests can count their own entries.
        Game.Entries.Clear();
    }

    protected static VideoCacheModule Cache => ModuleLocator.VideoCache;

    protected TestGame Game { get; }

    protected TestPublisher Publisher { get; } = new();

    protected ScriptedServer Api { get; } = new();

    protected ScriptedServer Files { get; }

    protected string HostedFolder => _hosted.Path;

    /// <summary>Where the signed URLs point.</summary>
    protected string FilesUrl { get; set; }

    protected string CacheFolder => Game.Folder["Data/VideoCache"];

    protected string RecordFile => InCache("cache_info.json");

    protected string[] TempFiles => Directory.GetFiles(CacheFolder, "*.tmp_*", SearchOption.AllDirectories);

    /// <summary>
    /// The log is checked last, so that a failed check leaves no server running, and lines written
    /// during the game's shutdown are searched too.
    /// </summary>
    public void Dispose()
    {
        Game.Dispose();
        Api.Dispose();
        Files.Dispose();
        Publisher.Dispose();
        _hosted.Dispose();
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Game.Entries, entry => entry.Message.Contains("sign="));
    }

    protected static bool IsAvailable(string name) => Cache.CheckLocalVideoFileComplete(name).IsAvailable;

    /// <summary>
    /// Queueing must succeed without waiting for the downloads, hence the check that the task is
    /// already complete.
    /// </summary>
    protected static void Queue(params string[] names) =>
        Assert.True(Cache.PreCacheVideos([.. names.Select(name => (name, 0))]).IsCompletedSuccessfully);

    protected void Relaunch(Action? meanwhile = null)
    {
        Game.Relaunch(meanwhile);
        OpenPackage();
    }

    /// <summary>
    /// The default address leads nowhere, so opening must succeed from the build shipped in App.
    /// The settings have to be in place before InitPackage, and a null result fails the check as
    /// well.
    /// </summary>
    protected void OpenPackage(string contentUrl = Loopback.DeadUrl)
    {
        SettingsUtils.FrameworkGlobalSettings.ResServerURL = contentUrl;
        SettingsUtils.FrameworkGlobalSettings.PackageNameToResSubFolder[Package] = Package;
        Assert.True(Game.Await(ModuleLocator.Resource.InitPackage(Package))?.Succeeded);
    }

    protected string InCache(string file) => Path.Combine(CacheFolder, file);

    protected List<ServedRequest> Gets(string name) =>
        [.. Files.Requests.Where(request => request.Method == "GET" && request.Path == $"/{name}.mp4")];

    /// <summary>Puts a video of random bytes on the file server.</summary>
    protected byte[] Host(string name, int length = 1000)
    {
        var bytes = new byte[length];
        // The seed follows from name and length, so a video has the same bytes in each run:
        // "intro" with 1000 bytes gives 556 + 1000 = 1556.
        new Random(length + name.Sum(letter => letter)).NextBytes(bytes);
        _hosted.Write(name + ".mp4", bytes);
        return bytes;
    }

    protected void Download(params string[] names)
    {
        Queue(names);
        Drain();
    }

    /// <summary>Queues one more video and waits for it, which also shows that the queue went on.</summary>
    protected void Drain()
    {
        var last = Last + ++_lastCount;
        Host(last);
        Queue(last);
        StepThroughRetries(() => IsAvailable(last));
    }

    /// <summary>Every wait between attempts follows a log line. Time passes only then, so no time-out fires.</summary>
    protected void StepThroughRetries(Func<bool> done)
    {
        while (true)
        {
            Game.StepUntil(() => done() || Game.Entries.Count > _entriesSeen);
            if (done())
                return;
            // Counted before the step, so that a line logged during those four seconds wakes the
            // next round.
            _entriesSeen = Game.Entries.Count;
            Game.Step(4);
        }
    }

    private Reply Signed(ServedRequest request)
    {
        var path = JsonDocument.Parse(request.Body).RootElement.GetProperty("FilePath").GetString()!;
        // Cuts the fixed prefix off by its length: /mossvane/videos/intro.mp4 becomes intro.mp4
        // below FilesUrl, which is read at each request and may be changed in mid-test. Dispose
        // looks for this "sign=" in the log.
        var data = new { AccessURL = $"{FilesUrl}/{path["/mossvane/videos/".Length..]}?sign={request.Attempt}", ExpireTime = 1 };
        return new(200, JsonSerializer.Serialize(new { success = true, msg = "", code = 200, data }));
    }
}
