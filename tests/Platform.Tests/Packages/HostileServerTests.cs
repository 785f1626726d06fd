/*
 * Checks that a misbehaving server can make an update fail but cannot harm the installed version.
 * Most tests set Server.Script, which is given a request and the proper reply and returns the one
 * to send; others replace the published files themselves. UpdateManifest moves the open package to
 * version 2, after which a downloader or a load asks for the new bundle. Several tests end by
 * starting again, where version 1 must still work from the cache.
 */
using System.Text;

namespace Vorlan.Tests;

/// <summary>Version 1 is installed and version 2 is published when the server turns bad.</summary>
public sealed class HostileServerTests : PackageWorld
{
    /// <summary>
    /// Long enough that a cut after 20,000 bytes falls inside the bundle. The 30,000 bytes become
    /// 40,000 characters.
    /// </summary>
    private static readonly string Long = Convert.ToBase64String(Noise(30_000));

    private readonly PackageManifest _second;

    public HostileServerTests()
    {
        Publisher.Publish("1", ("A/a.txt", "one"));
        Open();
        UpdateAndDownload();
        _second = Publisher.Publish("2", ("A/a.txt", Long));
        Server.ClearRequests();
    }

    [Theory]
    [InlineData("404", "answered 404")]
    [InlineData("500", "answered 500")]
    [InlineData("cut", "ended prematurely")]
    [InlineData("short", "it ended after 10 of")]
    [InlineData("wrong", "its hash is not")]
    [InlineData("endless", "it is longer than")]
    [InlineData("stall", "timed out")]
    [InlineData("silence", "timed out")]
    public void Bad_bundle_fails_the_downloader_and_the_load(string fault, string error)
    {
        UpdateManifest();
        // The range is ignored so that a retry gets the whole file, spoiled in the same way.
        // Otherwise "cut" would bring 10 more bytes with each attempt and show another error.
        Server.Script = (request, _) => Spoil(Server.IgnoringRange(request), fault);
        // Timeouts are reached by frames of five seconds; the other faults show without time
        // passing.
        var frame = error == "timed out" ? 5 : 0;
        var downloader = Package.CreateDownloader(4, retries: 2).Begin();
        var failures = new List<DownloadFailure>();
        downloader.FileFailed += failures.Add;

        if (frame == 0)
            Game.StepThroughPauses(() => downloader.IsDone);
        Assert.Contains(error, Game.Finish(downloader, frame).Error);
        // A single report for the file, not one per attempt, with the same text as the
        // downloader's own error.
        Assert.Equal([new(FileOf(_second, "a"), downloader.Error!)], failures);
        // Two retries after the first attempt make three requests.
        if (frame == 0)
            Assert.Equal(3, BundleRequests.Count());

        using var handle = Game.Finish(Package.LoadAssetAsync<TextData>("a"), frame);
        Assert.Contains(error, handle.Error);
        Assert.Null(handle.Asset);
        AssertFirstVersionStarts();

        // This comes after a restart on version 1, and shows that the failed attempts left nothing
        // that blocks a later update.
        Server.Script = (_, proper) => proper;
        UpdateAndDownload();
        Assert.Equal(Long, Text("a"));
    }

    [Fact]
    public void Each_retry_of_a_file_waits_longer_than_the_last_on_the_engine_clock()
    {
        UpdateManifest();
        Server.Script = (_, _) => new(503);
        var downloader = Package.CreateDownloader(1, retries: 3).Begin();
        var attempts = new List<float>();

        // Notes the time at which each new request is first seen, in frames of a quarter second.
        Game.StepUntil(() =>
        {
            while (BundleRequests.Count() > attempts.Count)
                attempts.Add(Clock.UnscaledTime);
            return downloader.IsDone;
        }, seconds: 0.25f);

        Assert.Contains("answered 503", downloader.Error);
        // Each attempt is seen within a frame of its start, and a pause may begin within the frame before.
        float[] pauses = [.. attempts.Zip(attempts.Skip(1), (earlier, later) => later - earlier + 0.25f)];
        // Four attempts give three pauses, of at least 2, 4 and 8 seconds. With the quarter second
        // added above, a measured gap of 1.75 still passes as 2.
        Assert.True(pauses is [>= 2, >= 4, >= 8], string.Join(", ", attempts));
    }

    [Theory]
    [InlineData("honours the range", 2)]
    [InlineData("ignores the range", 2)]
    [InlineData("sends another range", 3)]
    [InlineData("refuses the range", 3)]
    [InlineData("had sent wrong bytes", 3)]
    public void Cut_download_is_completed_when_the_server(string conduct, int requests)
    {
        UpdateManifest();
        // The first attempt breaks off after 20,000 bytes, and the second is answered as the case
        // says. From the third on the server behaves.
        Server.Script = (request, proper) => (request.Attempt, conduct) switch
        {
            (1, "had sent wrong bytes") => proper.Corrupted() with { CutAfter = 20_000 },
            (1, _) => proper with { CutAfter = 20_000 },
            (2, "ignores the range") => Server.IgnoringRange(request),
            (2, "sends another range") => Reply.File(Server.IgnoringRange(request).Body, "bytes=5-"),
            (2, "refuses the range") => new(416),
            _ => proper,
        };

        var downloader = Succeed(Package.CreateDownloader(1, retries: 1).Begin());

        // With one retry there would be two attempts, so in the cases with 3 requests the fresh
        // start after a useless resume is not counted as a retry. Wrong first bytes show only when
        // the completed file fails its hash.
        Assert.Equal(requests, BundleRequests.Count());
        Assert.Equal("bytes=20000-", BundleRequests.ElementAt(1).Range);
        // Bytes that were thrown away and fetched again must not be counted twice.
        Assert.Equal(downloader.TotalBytes, downloader.DownloadedBytes);
        Assert.Equal(Long, Text("a"));
    }

    [Fact]
    public void Stall_counts_on_the_engine_clock_from_the_last_byte()
    {
        UpdateManifest();
        Server.Script = (_, proper) => proper with { StallAfter = 100 };
        var downloader = Package.CreateDownloader(1, 0, timeout: 30).Begin();
        Game.StepUntil(() => downloader.DownloadedBytes == 100);

        // Of the 30 seconds allowed, 29 pass. The 200 frames that follow have no length and so
        // must add nothing, however long they really take.
        Game.Step(1, frames: 29);
        Game.Step(0, frames: 200);
        Assert.False(downloader.IsDone);

        var before = Clock.RealTime;
        Game.StepUntil(() => downloader.IsDone, seconds: 0.01f);
        Assert.Contains("timed out", downloader.Error);
        // One second was left. The bound is a little lower to allow for rounding over steps of
        // 0.01.
        Assert.True(Clock.RealTime - before > 0.99);
    }

    [Theory]
    [InlineData("altered", "signature does not fit")]
    [InlineData("unsigned", "answered 404")]
    [InlineData("empty signature", "signature does not fit")]
    [InlineData("another key", "signature does not fit")]
    [InlineData("another package", "meant for package 'Other'")]
    [InlineData("another version", "meant for version 1, not 2")]
    [InlineData("path as hash", "does not have a hash and an extension")]
    [InlineData("path as extension", "does not have a hash and an extension")]
    [InlineData("endless", "it is longer than")]
    [InlineData("stall", "timed out")]
    public void Bad_manifest_is_refused(string fault, string error)
    {
        // Read before the switch, as several cases publish an edited copy of it. Those signed with
        // the publisher's key have a fitting signature, so their content is what must be refused.
        var json = File.ReadAllText(Publisher.PathOf("manifest-2.json"));
        var signature = Publisher.PathOf("manifest-2.sig");
        switch (fault)
        {
            case "altered": FlipByte(Publisher.PathOf("manifest-2.json")); break;
            case "unsigned": File.Delete(signature); break;
            case "empty signature": File.WriteAllBytes(signature, []); break;
            case "another key": Offer(json, SigningKey.Create()); break;
            case "another package": Offer(json.Replace(Name, "Other"), Publisher.Key); break;
            case "another version": Offer(File.ReadAllText(Publisher.PathOf("manifest-1.json")), Publisher.Key); break;
            // Six characters replace six, so the hash keeps its length and has to be refused for
            // what it contains.
            case "path as hash": Offer(json.Replace(_second.Bundles[0].Sha256[..6], "../../"), Publisher.Key); break;
            case "path as extension": Offer(json.Replace("\"zip\"", "\"zip/../../x\""), Publisher.Key); break;
            default: Server.Script = (request, proper) => request.Path.EndsWith(".json") ? Spoil(proper, fault) : proper; break;
        }

        // The refusal must leave both the open package and the next start on version 1.
        Assert.Contains(error, Game.Finish(Package.UpdateManifestAsync("2"), fault == "stall" ? 5 : 0).Error);

        Assert.Equal(("1", "one"), (Package.Version, Text("a")));
        AssertFirstVersionStarts();
    }

    [Theory]
    [InlineData("../../evil")]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("")]
    public void Version_that_is_no_plain_name_is_refused(string version)
    {
        Server.Script = (_, _) => new(200, version);
        Assert.Contains("is not valid", Game.Finish(Package.RequestVersionAsync()).Error);
        Assert.Contains("is not valid", Game.Finish(Package.UpdateManifestAsync(version)).Error);
        // The first call had to ask the server. The second got the bad name directly and must
        // refuse it before sending anything.
        Assert.Single(Server.Requests);
    }

    [Fact]
    public void Application_without_a_public_key_believes_no_manifest()
    {
        Relaunch(() => Game.Folder.Write("App/app.json", TestEngine.AppJson()));
        // Without a key even the manifest saved by the earlier download is not accepted, so the
        // package starts with no version.
        Assert.Equal("", Package.Version);
        Assert.Contains("no usable public key", Game.Finish(Package.UpdateManifestAsync("2")).Error);
    }

    /// <summary>
    /// "cut" ends before the announced length, while "short" is a complete reply with too little in
    /// it, which shows only against the size in the manifest. A fault not listed is read as a
    /// status code, so it must be a number.
    /// </summary>
    private static Reply Spoil(Reply proper, string fault) => fault switch
    {
        "cut" => proper with { CutAfter = 10 },
        "short" => proper with { Body = proper.Body[..10] },
        "wrong" => proper.Corrupted(),
        "endless" => proper with { Framing = BodyFraming.Endless },
        "stall" => proper with { StallAfter = 10 },
        "silence" => Reply.Silence,
        _ => new(int.Parse(fault), "An error page"),
    };

    /// <summary>
    /// Signs the exact bytes it publishes, so with the publisher's key the signature fits whatever
    /// the JSON says.
    /// </summary>
    private void Offer(string json, SigningKey key)
    {
        File.WriteAllText(Publisher.PathOf("manifest-2.json"), json);
        File.WriteAllBytes(Publisher.PathOf("manifest-2.sig"), key.Sign(Encoding.UTF8.GetBytes(json)));
    }

    /// <summary>
    /// Restarts the game, so it checks what is saved on disk and not what the open package still
    /// holds.
    /// </summary>
    private void AssertFirstVersionStarts()
    {
        Relaunch();
        Assert.Equal(("1", "one"), (Package.Version, Text("a")));
    }
}
