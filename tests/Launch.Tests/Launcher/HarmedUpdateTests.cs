/*
 * Spoils an update at one point (a killed download, a refusing server, altered code on the server
 * or in the cache) and checks how a launch copes. The proof comes from two sides: what the player
 * printed, and which requests the server logged or which files lie in the data folder. Forge
 * supplies the altered code, a bundle that matches the genuine one in size but not in content.
 */
using System.Diagnostics;
using static Vorlan.Tests.InstalledSample;

namespace Vorlan.Tests;

public sealed class HarmedUpdateTests
{
    [Fact]
    public void Download_that_was_killed_is_resumed_where_it_stopped()
    {
        // A request from the first byte all but stalls after a while; one that resumes runs at full speed.
        using var sample = new InstalledSample("""limit_rate_after 1m; if ($http_range = "") { set $limit_rate 1k; }""");
        // Noise hardly compresses, so the bundle stays near 4 MiB, well past the 1 MiB after which
        // the server slows down.
        var large = sample.Publish("2", ("Large/noise.bytes", new Random(1).Noise(4 << 20))).Bundle("Large");
        using (var player = sample.Play())
        {
            player.WaitForLine("开始下载更新文件");
            // Half a MiB arrives at full speed, and the stall after 1 MiB keeps the download from
            // ending before the kill.
            Assert.True(SpinWait.SpinUntil(() => KeptBytes() >= 1 << 19, ChildProcess.Patience), player.Output);
            player.Kill();
        }
        // Measured only after the kill, since the player may have written more since the wait
        // ended.
        var kept = KeptBytes();

        sample.PlayTo(TitleIsUp);

        var resumed = sample.TakeBundleRequests().Single(line => line.Path.EndsWith(large.FileName) && line.Status == 206);
        // With 600000 bytes kept, the request must ask for "bytes=600000-" and receive the
        // bundle's size less 600000.
        Assert.Equal(($"bytes={kept}-", large.Size - kept), (resumed.Range, resumed.BodyBytes));

        // Gives 0 as long as no partial file exists, so it can be polled from the start.
        long KeptBytes() => Cached(sample, large.FileName + ".part").Sum(path => new FileInfo(path).Length);
    }

    [Fact]
    public void Server_that_refuses_every_bundle_for_the_first_8_seconds_of_the_download_is_waited_for()
    {
        using var sample = new InstalledSample();
        using var server = new ScriptedServer(sample.Folder["Site"]);
        var sinceFirstBundle = new Lazy<Stopwatch>(Stopwatch.StartNew);
        // IsBundle is tested first, so the lazy clock starts with the first bundle request and not
        // with those that come before it.
        server.Script = (request, proper) => IsBundle(request) && sinceFirstBundle.Value.Elapsed.TotalSeconds < 8
            ? new(503, "Deploying")
            : proper;
        sample.WithSettings(new { resServerURL = server.Url, fallbackResServerURL = server.Url });

        sample.PlayTo(TitleIsUp);

        Assert.Contains(server.Requests, request => IsBundle(request) && request.Attempt > 1);

        static bool IsBundle(ServedRequest request) => Path.GetFileNameWithoutExtension(request.Path).Length == 64;
    }

    [Fact]
    public void Game_logic_that_was_altered_on_the_server_is_never_run()
    {
        using var sample = new InstalledSample();
        var (code, forgery) = Forge(sample);
        File.WriteAllBytes(sample.Published(code), forgery);
        using var player = sample.Play();

        player.QuitAt("its hash is not the one that the manifest names");

        Assert.DoesNotContain(TestLogicRuns, player.Output);
        Assert.Empty(Cached(sample, code.FileName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Game_logic_that_was_altered_in_the_cache_is_fetched_again_in_the_same_launch(bool keepsFileTime)
    {
        using var sample = new InstalledSample();
        var (code, forgery) = Forge(sample);
        sample.PlayTo(TitleIsUp);
        // Forgets the downloads of the first launch, so that the log read at the end holds those
        // of the second alone.
        sample.Server.ClearLog();
        var cached = Cached(sample, code.FileName).Single();
        var time = File.GetLastWriteTimeUtc(cached);
        File.WriteAllBytes(cached, forgery);
        // With the old time restored, size and time both match the genuine file and only the
        // content gives the forgery away.
        if (keepsFileTime)
            File.SetLastWriteTimeUtc(cached, time);

        Assert.DoesNotContain(TestLogicRuns, sample.PlayTo(TitleIsUp));

        Assert.EndsWith(code.FileName, Assert.Single(sample.TakeBundleRequests()).Path);
    }

    /// <summary>The sample's code bundle, and a sound one of the very same size that holds the test logic.</summary>
    private static (ManifestBundle Code, byte[] Forgery) Forge(InstalledSample sample)
    {
        var other = sample.PublishTestLogic("2").Bundle("Code");
        // The genuine code is published last, so version 3 is the current one, while the bundle of
        // version 2 is still there to be read.
        var code = sample.Publish("3", Code(Repository.GameLogic)).Bundle("Code");
        var forgery = File.ReadAllBytes(sample.Published(other));
        Array.Resize(ref forgery, (int)code.Size);
        // Resize pads a shorter array with zeros but cuts a longer one; this makes sure that
        // nothing of the test logic was cut off.
        Assert.True(other.Size < code.Size);
        return (code, forgery);
    }

    private static string[] Cached(InstalledSample sample, string fileName) =>
        Directory.GetFiles(sample.DataFolder, fileName, SearchOption.AllDirectories);
}
