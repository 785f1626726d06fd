/*
 * Measures asset packages at scale: downloading many bundles, launching without a server, the
 * memory a huge file takes, and reading large manifests. Packages are published to a temporary
 * folder or built into the game's own, and Nginx serves them where a download is measured
 * directly. Open brings a package to the point where it can download, and Play drives an operation
 * frame by frame, as a game would. Setup stays outside the timed parts.
 */
using System.Diagnostics;

namespace Vorlan.Benchmarks;

public static class PackageBenchmarks
{
    private const string Name = TestPublisher.DefaultPackage;
    private const int Concurrency = 20;

    [Benchmark]
    public static void ManyBundles()
    {
        using var publisher = new TestPublisher();
        var manifest = publisher.Publish("1", [.. Enumerable.Range(0, 1000).Select(i => ($"B{i}/a{i}.png", (object)Noise(i)))]);
        using var nginx = new Nginx(publisher.Root);
        var longestFrames = new List<double>();

        var times = Measure.CompareTimed(Download, DownloadWithTools, rounds: 7);

        Report.Ratio(
            "1,000 bundles of 256 KiB checked and cached, against curl --parallel then openssl dgst", times, atMost: 1.5);
        // Download adds one entry a round, so index 3 is the median of seven and has to change
        // along with the rounds. The goal is one frame at 60 a second.
        Report.Figure(
            "longest frame meanwhile, median of the rounds", longestFrames.Order().ElementAt(3) * 1000, "ms", atMost: 16.7);

        double Download()
        {
            using var game = TestEngine.Start(publisher.WriteAppJson);
            var package = Open(game, nginx.Url);
            var longest = 0.0;
            // The package is already open here, so only the download is timed. Each frame is timed
            // within it, and the longest is kept.
            var seconds = Measure.Seconds(() => Play(
                package.CreateDownloader(Concurrency, retries: 0).Begin(),
                () => longest = Math.Max(longest, Measure.Seconds(() => game.Step(0)))));
            longestFrames.Add(longest);
            return seconds;
        }

        double DownloadWithTools()
        {
            using var folder = new TempFolder();
            var files = manifest.Bundles.Select(bundle => bundle.FileName).ToList();
            return Measure.Seconds(() =>
            {
                // Curl saves each file under its remote name in the working folder, where openssl
                // then finds it by the same name.
                Run(folder, "curl", [
                    "--silent", "--fail", "--no-progress-meter", "--parallel", "--parallel-immediate",
                    "--parallel-max", $"{Concurrency}",
                    "--remote-name-all", .. files.Select(file => $"{nginx.Url}/{Name}/{file}")]);
                Run(folder, "openssl", ["dgst", "-sha256", "-out", "hashes.txt", .. files]);
            });
        }
    }

    [Benchmark]
    public static void LaunchWithoutServer()
    {
        using var sample = new InstalledSample().WithSettings(new { updateStyle = "Optional", updateNotice = "NoNotice" });
        sample.Publish("2", [.. Enumerable.Range(0, 1000).Select(i => ($"B{i}/n{i}.bytes", (object)Noise(i)))]);
        // One whole launch before any timing lets the bundles be cached, so that the measured
        // launches are warm.
        sample.Enter().Dispose();

        var times = Measure.CompareTimed(
            () => SecondsToEntrance(isServerUp: false), () => SecondsToEntrance(isServerUp: true), rounds: 9);
        Report.Ratio(
            "Warm launch to Entrance over 1,000 cached bundles of 256 KiB with the server away, against with it up", times,
            atMost: 1.5);

        double SecondsToEntrance(bool isServerUp)
        {
            // Stopping the server comes before the clock starts. The finally block brings it back
            // even after a failed launch, since the other half of the round needs it.
            if (!isServerUp)
                sample.Server.Stop();
            try
            {
                GC.Collect();
                var start = Stopwatch.GetTimestamp();
                using var game = sample.Start();
                game.RunLauncherUntil(() => game.Entries.Exists(entry => entry.Message.StartsWith("Coin Garden begins")));
                // The value is computed before the game is disposed, so shutting down is not part
                // of the time.
                return Stopwatch.GetElapsedTime(start).TotalSeconds;
            }
            finally
            {
                if (!isServerUp)
                    sample.Server.Start();
            }
        }
    }

    [Benchmark]
    public static void LargeRawFile()
    {
        using var publisher = new TestPublisher();
        // The inner scope closes the film before the builder reads it, and the outer one disposes
        // of the sources before the download begins.
        using (var sources = new TempFolder())
        {
            sources.Write("package.json", """{ "raw": ["film.mp4"] }""");
            using (var film = File.Create(sources["film.mp4"]))
                film.SetLength(1L << 30);
            new PackageBuilder(Name, "1", publisher.Key).Build(sources.Path, publisher.PathOf(""));
        }
        using var nginx = new Nginx(publisher.Root);
        using var game = TestEngine.Start(publisher.WriteAppJson);
        var package = Open(game, nginx.Url);
        // The working set is that of the whole process, so the game's memory so far is subtracted.
        // The peak is read after every frame of both operations.
        var before = Environment.WorkingSet;
        var peak = before;

        Play(package.CreateDownloader(Concurrency, retries: 0).Begin(), Frame);
        Play(package.LoadRawFileAsync("film"), Frame);

        Report.Figure(
            "memory added by downloading and loading a raw file of 1 GiB", (peak - before) / 1048576.0, "MiB", atMost: 64);

        void Frame()
        {
            game.Step(0);
            peak = Math.Max(peak, Environment.WorkingSet);
        }
    }

    [Benchmark]
    public static void LargeManifest()
    {
        using var publisher = new TestPublisher();
        using var game = TestEngine.Start(publisher.WriteAppJson);
        foreach (var (package, assets) in new[] { ("Small", 10_000), ("Large", 100_000) })
            publisher.BuildIn(game.Folder["App"], package, "1", [.. Enumerable.Range(0, assets).Select(Asset)]);

        // Ten times the assets should take about ten times as long. The goal of 15 leaves room for
        // noise but not for quadratic growth, which would give 100.
        var loads = Measure.CompareTimed(() => SecondsToStart("Large"), () => SecondsToStart("Small"), rounds: 21);
        Report.Ratio("manifest of 100,000 assets checked and read, against one of 10,000 (linear is 10)", loads, atMost: 15);

        // In each round Large is started first and Small last, so after the final relaunch Small
        // is still there to get, while Large has to be created and initialised again.
        var (small, large) = (AssetPackages.Get("Small"), AssetPackages.Create("Large"));
        game.Finish(large.InitializeAsync(PackageOptions.Offline()));
        var lookups = Measure.Compare(LookUps(large, every: 1000), LookUps(small, every: 100));
        Report.Ratio("100 look-ups among 100,000 assets, against among 10,000", lookups, atMost: 1.5);

        static (string, object) Asset(int index) => ($"Folder{index / 100}/asset{index}.txt", "");

        // The step spreads 100 names over the whole package: up to asset99001 in the large one and
        // asset9901 in the small one.
        static Action LookUps(AssetPackage package, int every)
        {
            var locations = Enumerable.Range(0, 100).Select(i => $"asset{i * every + 1}").ToArray();
            Predicate<string> has = package.HasLocation;
            // TrueForAll stops at the first name that is missing. All of these exist, so each run
            // makes the full 100 look-ups.
            return () => Array.TrueForAll(locations, has);
        }

        double SecondsToStart(string name)
        {
            // The relaunch and the collection happen before the timing, so each start is measured
            // afresh.
            game.Relaunch(GC.Collect);
            return Measure.Seconds(
                () => Play(AssetPackages.Create(name).InitializeAsync(PackageOptions.Offline()), () => game.Step(0)));
        }
    }

    private static AssetPackage Open(TestEngine game, string url)
    {
        var package = AssetPackages.Create(Name);
        game.Finish(package.InitializeAsync(PackageOptions.Host(TestPublisher.Remote(url))));
        Play(package.UpdateManifestAsync("1"), () => game.Step(0));
        return package;
    }

    /// <summary>Runs a frame every millisecond or so until the operation has succeeded.</summary>
    private static void Play(Operation operation, Action frame)
    {
        // A frame runs before the first check, so even an operation that is done at once gets one.
        // The sleep leaves the processor to background work between frames.
        for (frame(); !operation.IsDone; frame())
            Thread.Sleep(1);
        // Checked only once the operation is done. Throwing keeps a failed operation from passing
        // as a fast one.
        if (operation.Error is { } error)
            throw new InvalidOperationException(error);
    }

    /// <summary>
    /// The seed makes the 256 KiB the same in every run, yet different for each bundle. Random
    /// bytes hardly compress, so the bundles keep their size.
    /// </summary>
    private static byte[] Noise(int seed)
    {
        var bytes = new byte[256 << 10];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static void Run(TempFolder folder, string program, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { WorkingDirectory = folder.Path })!;
        process.WaitForExit();
        // A tool that fails early would look fast, so a bad exit code ends the benchmark.
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} ended with {process.ExitCode}.");
    }
}
