/*
 * Times a 1 GiB download through the video cache against curl fetching the same file from the same
 * nginx, and reports the memory and the longest frame that it costs. A scripted API answers the
 * cache's request with nginx's address. Download steps the game until the video is cached, then
 * clears the cache for the next round, and leaves its longest frame in a captured variable.
 */
using System.Diagnostics;
using System.Text.Json;
using VorlanEngine;

namespace Vorlan.Benchmarks;

public static class VideoCacheBenchmarks
{
    private const int MiB = 1024 * 1024;

    [Benchmark]
    public static void LargeVideo()
    {
        using var hosted = new TempFolder();
        WriteVideo(hosted["large.mp4"], 1024);
        WriteVideo(hosted["small.mp4"], 4);
        using var nginx = new Nginx(hosted.Path);
        using var api = new ScriptedServer();
        using var publisher = new TestPublisher();
        using var game = TestGame.Start(
            scene => scene.With<ResourceModule>().With<VideoCacheModule>(new { defaultApiUrl = api.Url }),
            files => files.Write("App/app.json", TestEngine.AppJson(publisher.Key.PublicPem, "Main")));
        publisher.BuildIn(game.Folder["App"], "VideoPackage", "1", ("Videos/packed.mp4", "packed"));
        game.Await(ModuleLocator.Resource.InitPackage("VideoPackage"));
        var cache = ModuleLocator.VideoCache;
        var longestFrame = 0.0;

        // The small video takes the one-time costs; the longest frame is then reset and the memory
        // noted, so that the figures belong to the large one.
        Download("small");
        (longestFrame, var memoryBefore) = (0, Environment.WorkingSet);
        var times = Measure.CompareTimed(() => Download("large"), Curl);

        Report.Ratio("1 GiB video from nginx into the cache, against curl", times, atMost: 2);
        // The peak covers the whole life of the process, so the difference is the most that the
        // large download can have added.
        var addedMemory = Process.GetCurrentProcess().PeakWorkingSet64 - memoryBefore;
        Report.Figure("memory added by it", addedMemory / (double)MiB, "MiB", atMost: 64);
        Report.Figure("longest frame during it", longestFrame * 1000, "ms", atMost: 16.7);
        Report.NoGarbage("idle frame with the video cache", () => game.Step());

        double Download(string name)
        {
            var data = new { AccessURL = $"{nginx.Url}/{name}.mp4" };
            api.Script = (_, _) => new(200, JsonSerializer.Serialize(new { success = true, msg = "", code = 200, data }));
            var watch = Stopwatch.StartNew();
            cache.PreCacheVideos([(name, 0)]);
            while (cache.GetCacheStatus().TotalCachedCount == 0)
            {
                // Without this check a failed download would keep the loop waiting forever, as the
                // cached count would stay at 0.
                if (cache.GetDownloadStats() is var stats && stats.SuccessfulDownloads < stats.TotalDownloads)
                    throw new InvalidOperationException(string.Join('\n', game.Entries));
                longestFrame = Math.Max(longestFrame, Measure.Seconds(() => game.Step(1f / 120)));
                Thread.Sleep(1000 / 120);
            }

            var seconds = watch.Elapsed.TotalSeconds;
            // The wait above ends at any count but 0, so a video left in the cache would end the
            // next round at once. The time is already taken.
            cache.CleanExpiredCache(-1);
            game.Step(frames: 3);
            return seconds;
        }

        double Curl()
        {
            var watch = Stopwatch.StartNew();
            using var curl = Process.Start("curl", ["-fsS", "-o", game.Folder["curl.mp4"], nginx.Url + "/large.mp4"]);
            curl.WaitForExit();
            var seconds = watch.Elapsed.TotalSeconds;
            File.Delete(game.Folder["curl.mp4"]);
            return curl.ExitCode == 0 ? seconds : throw new InvalidOperationException("curl failed.");
        }
    }

    private static void WriteVideo(string path, int mebibytes)
    {
        // The content is noise from a fixed seed, one block repeated, so each run serves the same
        // bytes.
        var block = new byte[MiB];
        new Random(1).NextBytes(block);
        using var file = File.Create(path);
        for (var written = 0; written < mebibytes; written++)
            file.Write(block);
        // Forces the data to disk now, so that writing it back does not disturb the measurements.
        file.Flush(flushToDisk: true);
    }
}
