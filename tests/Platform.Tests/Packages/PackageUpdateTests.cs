/*
 * Follows a package through publishing, updating, downloading and relaunching, and checks what is
 * requested, what is kept and which version is usable afterwards. A test typically publishes,
 * calls Open, then UpdateManifest or UpdateAndDownload, and often Relaunch to see what survived on
 * disk. Requests are counted in the log of the scripted server or of a real nginx. A new version
 * becomes the one to start with only once its bundles are at hand, which several tests probe by
 * stopping halfway.
 */
namespace Vorlan.Tests;

public sealed class PackageUpdateTests : PackageWorld
{
    [Fact]
    public void Update_from_nginx_fetches_only_the_changed_bundle_and_then_starts_without_the_server()
    {
        using var nginx = new Nginx(Publisher.Root);
        var host = PackageOptions.Host(TestPublisher.Remote(nginx.Url));
        // The two folders become two bundles, so that one can change without the other.
        Publisher.Publish("1", ("Texts/hello.txt", "one"), ("Code/GameLogic.dll.bytes", "code"));
        Open(host);
        // Opening in host mode succeeds with nothing cached; the version is simply empty until the
        // first update.
        Assert.Equal("", Package.Version);
        UpdateAndDownload();
        Assert.Equal(("one", "code"), (Text("hello"), Text("GameLogic.dll")));

        var second = Publisher.Publish("2", ("Texts/hello.txt", "two"), ("Code/GameLogic.dll.bytes", "code"));
        // Leaves only the requests of the second update to compare.
        nginx.ClearLog();
        Relaunch(options: host);
        UpdateAndDownload();
        // The order counts: version, signature, manifest, then the one changed bundle. The bundle
        // of Code is missing because its cached file still fits.
        Assert.Equal(
            ["version.txt", "manifest-2.sig", "manifest-2.json", FileOf(second, "hello")],
            nginx.Log.Select(line => Path.GetFileName(line.Path)));

        // The server stops between the two runs, so the start and all loads below depend on the
        // cache.
        Relaunch(nginx.Stop, host);
        // The error is for the player, and the log has the whole URL.
        Assert.StartsWith("Cannot fetch version.txt from 127.0.0.1: ", Game.Finish(Package.RequestVersionAsync()).Error);
        Assert.Contains(Game.Warnings, warning => warning.StartsWith($"Cannot fetch {nginx.Url}/"));
        Assert.Equal(("2", "two", "code"), (Package.Version, Text("hello"), Text("GameLogic.dll")));
    }

    [Fact]
    public void Unfinished_update_leaves_the_last_good_version_even_when_the_cache_is_cleared()
    {
        var first = Publisher.Publish("1", ("A/a.txt", "one"));
        Open();
        UpdateAndDownload();
        Publisher.Publish("2", ("A/a.txt", "two"));
        // Only the manifest is updated and no bundle is downloaded, so version 2 stays incomplete.
        UpdateManifest();
        // Version 2 does not use the bundle of version 1, yet clearing must spare it, since it is
        // what the next launch falls back on.
        Succeed(Package.ClearUnusedCacheAsync());

        // With a dead address, whatever loads here must come from the cache.
        Relaunch(options: PackageOptions.Host(TestPublisher.Remote(Loopback.DeadUrl)));
        Assert.Equal(("1", "one"), (Package.Version, Text("a")));

        Relaunch();
        UpdateAndDownload();
        Succeed(Package.ClearUnusedCacheAsync());
        // Now that version 2 is complete, the old bundle is no longer needed and goes, while the
        // current one stays.
        Assert.False(File.Exists(Path.Combine(CacheFolder, FileOf(first, "a"))));
        Assert.False(Package.NeedsDownload("a"));
    }

    [Fact]
    public void Builtin_bundles_are_not_fetched_and_a_version_with_nothing_to_fetch_is_kept()
    {
        // The application ships A and B. Version 2 keeps A unchanged and drops B, so its only
        // bundle is already in the application.
        Publisher.BuildIn(Game.Folder["App"], Name, "1", ("A/a.txt", "same"), ("B/b.txt", "dropped"));
        Publisher.Publish("2", ("A/a.txt", "same"));
        Open();
        Assert.Equal("1", Package.Version);

        UpdateManifest();
        Assert.Equal(0, Package.CreateDownloader(4, 0).TotalCount);
        // No downloader was run, yet version 2 must be remembered, because nothing was left to
        // fetch.
        Relaunch();

        Assert.Equal(("2", "same"), (Package.Version, Text("a")));
        Assert.Empty(BundleRequests);
    }

    [Fact]
    public void Manifest_is_fetched_again_only_if_its_version_was_published_with_other_content()
    {
        Publisher.Publish("1", ("A/a.txt", "one"));
        Open();
        UpdateAndDownload();
        Publisher.Publish("1", ("A/a.txt", "one"));
        UpdateAndDownload();
        // Both updates ask for the version, but the manifest itself is fetched once.
        Assert.Single(Server.Requests, request => request.Path.EndsWith(".json"));

        // The builder keeps a published version as it was, so only a hand on the server's files changes one.
        File.Delete(Publisher.PathOf("manifest-1.sig"));
        // With the signature deleted, the builder accepts other content under the same number. The
        // client cannot tell from version.txt, which still says 1, and must notice the change by
        // other means.
        Publisher.Publish("1", ("A/a.txt", "changed"));
        UpdateAndDownload();
        Assert.Equal("changed", Text("a"));
    }

    [Fact]
    public void Tag_downloader_fetches_tagged_bundles_with_their_dependencies_and_reports_progress()
    {
        // Only Screens has the tag. Its title refers to the logo, so Art comes along as a
        // dependency, and Later does not.
        Publisher.Publish(
            "1", ("package.json", """{ "tags": { "PreLoad": ["Screens"] } }"""),
            ("Screens/title.json", """{ "logo": "@logo" }"""), ("Art/logo.bytes", Noise(300_000)), ("Later/level.txt", "later"));
        Open();
        UpdateManifest();
        var downloader = Package.CreateDownloader(["PreLoad"], 4, 0).Begin();
        var reports = new List<DownloadProgress>();
        downloader.Progressed += reports.Add;

        Succeed(downloader);

        // The last report has both bundles and all bytes done.
        Assert.Equal(new(2, 2, downloader.TotalBytes, downloader.TotalBytes), reports[^1]);
        // The logo is noise, so compression cannot shrink it and the total lies just above its
        // 300,000 bytes.
        Assert.InRange(downloader.TotalBytes, 300_000, 301_000);
        Assert.Equal((false, true), (Package.NeedsDownload("title"), Package.NeedsDownload("level")));
        // The logo was downloaded but carries no tag itself, so it is not listed. A tag that
        // nothing has, such as "Other", adds nothing and raises no error.
        Assert.Equal("title", Assert.Single(Package.GetAssetInfos("PreLoad", "Other")).Location);
    }

    [Fact]
    public void Downloads_need_no_frames_keep_to_their_limit_and_share_files_with_loads()
    {
        Publisher.Publish("1", [.. Enumerable.Range(0, 9).Select(i => ($"B{i}/a{i}.txt", (object)$"{i}"))]);
        Open();
        UpdateManifest();
        var gate = new TaskCompletionSource();
        // Holds every response back until the gate opens, so that requests pile up to the limit.
        Server.Script = (_, proper) => proper with { After = gate.Task };

        var downloader = Package.CreateDownloader(3, 0).Begin();
        Game.StepUntil(() => BundleRequests.Count() >= 3);
        using var handle = Package.LoadAssetAsync<TextData>("a0");
        Game.Step(0, 50);
        // Still three: the downloader keeps to its limit, and the load of a0 sends no request
        // beyond it.
        Assert.Equal(3, BundleRequests.Count());
        gate.SetResult();

        // No frame is stepped while this waits, so the files must arrive in the background. A
        // fresh downloader counts what is still missing, and zero means that all are stored.
        Assert.True(SpinWait.SpinUntil(() => Package.CreateDownloader(1, 0).TotalCount == 0, TimeSpan.FromMinutes(1)));
        Succeed(downloader);
        Succeed(handle);
        // Nine bundles and nine requests: the load used the downloader's file instead of fetching
        // it again.
        Assert.Equal(9, BundleRequests.Count());
    }

    [Fact]
    public void Download_cut_off_by_a_quit_is_resumed_at_the_next_launch()
    {
        Publisher.Publish("1", ("A/a.bytes", Noise(100_000)));
        Open();
        UpdateManifest();
        // The connection stays open but sends nothing after 40,000 bytes, which leaves a partial
        // file when the game quits.
        Server.Script = (_, proper) => proper with { StallAfter = 40_000 };
        var interrupted = Package.CreateDownloader(1, 0).Begin();
        Game.StepUntil(() => interrupted.DownloadedBytes == 40_000);

        // The server is put right between quitting and starting again.
        Relaunch(() => Server.Script = (_, proper) => proper);
        Assert.Equal("", Package.Version);
        UpdateAndDownload();

        // Bytes 0 to 39,999 are already there, so the second request begins at 40,000. The first
        // had no range.
        Assert.Equal([null, "bytes=40000-"], BundleRequests.Select(request => request.Range));
    }

    [Fact]
    public void Fallback_serves_what_the_main_url_does_not()
    {
        Publisher.Publish("1", ("A/a.txt", "one"));
        Open(PackageOptions.Host(TestPublisher.Remote(Loopback.DeadUrl, fallbackUrl: Server.Url)));
        Succeed(Package.RequestVersionAsync(appendTimeTicks: true));
        // The dead main address never reaches this server, so its first request is the fallback's.
        // The check needs Clock to read the same now as when the address was made.
        Assert.EndsWith($"version.txt?{Clock.UtcNow.Ticks}", Server.Requests[0].Target);
        UpdateManifest();
        // Nothing was downloaded beforehand: the load fetches its bundle itself.
        Assert.Equal("one", Text("a"));
    }

    [Fact]
    public void Web_mode_keeps_nothing_on_disk()
    {
        Publisher.Publish("1", ("package.json", """{ "raw": ["*.mp4"] }"""), ("A/a.txt", "one"), ("intro.mp4", "film"));
        Open(PackageOptions.Web(TestPublisher.Remote(Server.Url)));
        UpdateAndDownload();
        using var film = Package.LoadRawFile("intro");

        Assert.Equal(("one", "film", null), (Text("a"), film.ReadText(), film.FilePath));
        // Two bundles and two requests, so downloading and then loading does not fetch anything
        // twice.
        Assert.Equal(2, BundleRequests.Count());
        Assert.False(Directory.Exists(Game.Folder["Data"]));
    }

    [Fact]
    public void Simulation_reads_the_sources_beside_the_application()
    {
        // Nothing is published: the package is read straight from this folder, and the usual
        // update calls still succeed.
        Game.Folder.Write($"Content/{Name}/A/a.txt", "source");
        Open(PackageOptions.Simulated());
        UpdateAndDownload();
        Assert.Equal("source", Text("a"));
    }

    [Fact]
    public void Failed_initialisation_can_be_repeated_and_a_good_one_survives_a_restart_of_the_framework()
    {
        var package = AssetPackages.Create(Name);
        // Before initialisation a direct query throws, whereas the operations below report the
        // problem in their Error.
        Assert.Throws<PackageException>(() => package.HasLocation("a"));
        Assert.Equal($"The application has no built-in file {Path.Combine("Content", "package", Name, "version.txt")}.",
            Game.Finish(package.InitializeAsync(PackageOptions.Offline())).Error);
        Assert.Contains("not initialised", Game.Finish(package.RequestVersionAsync()).Error);

        Publisher.BuildIn(Game.Folder["App"], Name, "1", ("a.txt", "one"));
        var initialization = package.InitializeAsync(PackageOptions.Offline());
        // Loading at once, with no frame stepped, forces the pending initialisation to complete
        // first.
        using var early = package.LoadAsset<TextData>("a");
        Assert.Equal(OperationStatus.Succeeded, initialization.Status);

        // Once it has succeeded, a repeated call returns the same operation and leaves loaded
        // assets alone.
        Assert.Same(initialization, package.InitializeAsync(PackageOptions.Offline()));
        Assert.True(early.Asset.IsAlive());
        Assert.Contains("'Other'", Assert.Throws<PackageException>(() => AssetPackages.Get("Other")).Message);
    }
}
