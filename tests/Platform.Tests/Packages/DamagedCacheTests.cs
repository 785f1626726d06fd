/*
 * Damages the files of an installed package and checks that they are noticed, fetched again or
 * reported, and not used as they are. The constructor publishes version 1, downloads it into the
 * cache and clears the server's request list, so the bundle requests a test counts are its own.
 * Damage done inside Relaunch falls between two launches and meets the checks of a start; damage
 * done directly meets a package that is already open. Messages must name files relative to the
 * folder that holds them, without the full path.
 */
namespace Vorlan.Tests;

public sealed class DamagedCacheTests : PackageWorld
{
    /// <summary>
    /// Version 1 as published. Cached takes file names from it, even after a test publishes version
    /// 2.
    /// </summary>
    private readonly PackageManifest _manifest;

    public DamagedCacheTests()
    {
        _manifest = Publisher.Publish(
            "1", ("package.json", """{ "raw": ["*.mp4"] }"""), ("A/a.txt", "one"), ("intro.mp4", "film"));
        Open();
        UpdateAndDownload();
        Server.ClearRequests();
    }

    [Theory]
    [InlineData("altered")]
    [InlineData("cut")]
    [InlineData("deleted")]
    public void Bundle_damaged_between_launches_is_fetched_by_the_next_downloader(string damage)
    {
        Relaunch(() => Spoil(Cached("a"), damage));

        Assert.True(Package.NeedsDownload("a"));
        // One of the two bundles is damaged, so the downloader must hold that one alone.
        Assert.Equal(1, Succeed(Package.CreateDownloader(4, 0).Begin()).TotalCount);
        Assert.Equal("one", Text("a"));
    }

    [Theory]
    [InlineData("altered", true)]
    [InlineData("altered", false)]
    [InlineData("deleted", true)]
    public void Bundle_found_damaged_by_a_load_is_fetched_again_in_that_load(string damage, bool synchronous)
    {
        // The package stays open, so no start comes between the damage and the load: the load
        // itself has to find it.
        Spoil(Cached("a"), damage);
        Spoil(Cached("intro"), damage);

        using var text = synchronous ? Package.LoadAsset<TextData>("a") : Game.Finish(Package.LoadAssetAsync<TextData>("a"));
        using var film = synchronous ? Package.LoadRawFile("intro") : Game.Finish(Package.LoadRawFileAsync("intro"));

        Assert.Equal(("one", "film"), (((TextData)text.Asset!).Text, File.ReadAllText(film.FilePath!)));
        Game.Step();
        Assert.Equal(2, Game.Warnings.Count(warning => warning.Contains("is damaged")));
    }

    [Fact]
    public void Damaged_bundle_is_never_loaded_when_the_server_cannot_help()
    {
        // Loaded while the file is still good. The handle outlives the damage done next, so
        // reading through it has to notice the change.
        using var film = Package.LoadRawFile("intro");
        FlipByte(Cached("a"));
        FlipByte(Cached("intro"));
        Server.Script = (_, _) => new(503);

        using var handle = Package.LoadAsset<TextData>("a");

        Assert.Contains("503", handle.Error);
        Assert.Contains("has changed", Assert.Throws<PackageException>(film.ReadBytes).Message);
        // The failed load must not stick: the same open package recovers as soon as the server
        // answers.
        Server.Script = (_, proper) => proper;
        Assert.Equal("one", Text("a"));
    }

    // Zeros of the same size and time pass for a sealed bundle, which a start does not hash again.
    [Fact]
    public void Check_hashes_every_bundle_and_fetches_the_damaged_ones_again_from_a_server_that_answers()
    {
        // A start sees nothing wrong with these files, so the check is what has to find them, by
        // hashing the bytes.
        Relaunch(() => Array.ForEach([Cached("a"), Cached("intro")], ZeroKeepingTime));
        Assert.False(Package.NeedsDownload("a"));

        Server.Script = (_, _) => new(503);
        Assert.Contains("503", Game.Finish(Package.CheckAsync()).Error);

        Server.Script = (_, proper) => proper;
        Server.ClearRequests();
        Succeed(Package.CheckAsync());
        // One request for each bundle. The second check finds both mended, so the count is still 2
        // afterwards.
        Assert.Equal(2, BundleRequests.Count());
        Succeed(Package.CheckAsync());
        Assert.Equal(("one", 2), (Text("a"), BundleRequests.Count()));

        static void ZeroKeepingTime(string path)
        {
            // Writing sets a new time, so the old one is read first and put back last. Without
            // that a start could tell the file by its time.
            var time = File.GetLastWriteTimeUtc(path);
            File.WriteAllBytes(path, new byte[new FileInfo(path).Length]);
            File.SetLastWriteTimeUtc(path, time);
        }
    }

    // A download records what a check reads, and a check believes no record over the bytes. The large bundle of an odd
    // size comes from the socket in other pieces than a check reads it in.
    [Fact]
    public void Quick_sums_of_a_download_are_those_of_a_check_and_a_wrong_record_is_mended()
    {
        // The fixed seed gives the same bytes in every run.
        var large = new byte[3_000_001];
        new Random(7).NextBytes(large);
        Publisher.Publish("2", ("A/a.txt", "one"), ("B/large.bin", large));
        UpdateAndDownload();
        var record = Path.Combine(CacheFolder, "bundle-sums.txt");
        var written = File.ReadAllText(record);
        // The check works out the sums from the files and must leave the record exactly as the
        // download wrote it.
        Succeed(Package.CheckAsync());
        Assert.Equal(written, File.ReadAllText(record));

        // A record line holds a name, a size and a sum of 16 hex digits. Inverting the bits gives
        // a sum that is well formed but wrong, as 00000000000000ff becomes ffffffffffffff00; lines
        // of another shape pass unchanged.
        var wrong = written.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line =>
            line.Split(' ') is [var name, var size, var sum] ? $"{name} {size} {~Convert.ToUInt64(sum, 16):x16}" : line);
        Relaunch(() => File.WriteAllLines(record, ["nonsense", .. wrong]));
        Server.ClearRequests();
        Succeed(Package.CheckAsync());

        // The bundles themselves are intact, so a wrong record costs no download and is just
        // written again, without the nonsense line.
        Assert.Empty(BundleRequests);
        Assert.Equal(written, File.ReadAllText(record));
    }

    [Fact]
    public void Raw_file_deleted_after_its_load_is_named_within_the_data_folder()
    {
        using var film = Package.LoadRawFile("intro");
        File.Delete(Cached("intro"));

        // Both ways of reading must turn the missing file into a PackageException with the
        // relative path.
        foreach (var read in new Action[] { () => film.ReadBytes(), () => film.ReadText() })
        {
            var error = Assert.Throws<PackageException>(read).Message;
            Assert.Contains("'intro' has changed", error);
            Assert.Contains($"'{Path.GetRelativePath(Game.Folder["Data"], Cached("intro"))}'", error);
            Assert.DoesNotContain(Game.Folder.Path, error);
        }
    }

    [Fact]
    public void Damaged_builtin_bundle_fails_offline_and_is_replaced_in_host_mode()
    {
        var shipped = Publisher.BuildIn(Game.Folder["App"], Name, "1", ("A/a.txt", "one"));
        FlipByte(Game.Folder[$"App/Content/package/{Name}/{FileOf(shipped, "a")}"]);

        // With the cache gone and the package offline, the damaged built-in bundle is the only
        // copy, so the load has to fail.
        Relaunch(() => Directory.Delete(CacheFolder, recursive: true), PackageOptions.Offline());
        Assert.Contains("is damaged", Package.LoadAsset<TextData>("a").Error);

        // The default options allow the server, from which a good copy replaces the built-in one.
        Relaunch();
        Assert.Equal("one", Text("a"));
    }

    [Theory]
    [InlineData("altered")]
    [InlineData("cut")]
    public void Damaged_saved_manifest_gives_way_to_the_builtin_one(string damage)
    {
        Publisher.BuildIn(Game.Folder["App"], Name, "0.9", ("A/a.txt", "shipped"));
        Relaunch(() => Spoil(Path.Combine(CacheFolder, "last-good.manifest"), damage));

        // The saved manifest was for version 1; refusing it leaves version 0.9, with its own text,
        // from the application folder.
        Assert.Equal(("0.9", "shipped"), (Package.Version, Text("a")));
        UpdateManifest();
        // The bundles of version 1 are still in the cache, so fetching its manifest is enough, and
        // the next start finds it saved again.
        Assert.Empty(BundleRequests);
        Relaunch();
        Assert.Equal("1", Package.Version);
    }

    // Reading a process's memory at address 0 fails whoever reads it, root too.
    [Fact]
    public void Draft_that_cannot_be_read_is_told_as_such()
    {
        if (!OperatingSystem.IsLinux())
            throw Xunit.Sdk.SkipException.ForSkip("The failing file is Linux's.");
        // A draft is the bundle's file name with ".part" added. The link puts a file that opens
        // but fails on reading where the downloader looks for bytes to resume from.
        var draft = Path.Combine(CacheFolder, FileOf(Publisher.Publish("2", ("A/a.txt", "two")), "a") + ".part");
        File.CreateSymbolicLink(draft, "/proc/self/mem");
        UpdateManifest();

        var error = Game.Finish(Package.CreateDownloader(4, retries: 0).Begin()).Error;

        // The fault lies in the cache, so the message must say so and not blame the server.
        Assert.Contains($"The cache of '{Name}' cannot be read: Input/output error", error);
        Assert.DoesNotContain(Game.Folder.Path, error);
    }

    [Theory]
    [InlineData("last-good.manifest", true)]
    [InlineData("bundle", true)]
    [InlineData("bundle.part", true)]
    [InlineData("cache folder", false)]
    [InlineData("package folder", false)]
    public void Entry_of_the_wrong_kind_is_removed_with_one_warning_and_counts_as_missing(string entry, bool isFolder)
    {
        var path = entry switch
        {
            "last-good.manifest" => Path.Combine(CacheFolder, entry),
            "bundle" => Cached("a"),
            "bundle.part" => Cached("a") + ".part",
            "cache folder" => CacheFolder,
            _ => Path.GetDirectoryName(CacheFolder)!,
        };
        Relaunch(() =>
        {
            // Clears the whole package folder first, so the entry made next is the one thing in
            // the way. The inner folder keeps a wrong folder from being empty, so removing it
            // takes a recursive delete.
            Directory.Delete(Path.GetDirectoryName(CacheFolder)!, recursive: true);
            if (isFolder)
                Directory.CreateDirectory(Path.Combine(path, "inner"));
            else
                Game.Folder.Write(Path.GetRelativePath(Game.Folder[""], path), "not a folder");
        });

        UpdateAndDownload();
        Relaunch();

        Assert.Equal(("1", "one"), (Package.Version, Text("a")));
        // Exactly one warning about a removal, which names the entry by its path within the data
        // folder.
        var warning = Assert.Single(Game.Warnings, warning => warning.Contains("removed"));
        Assert.Contains($"'{Path.GetRelativePath(Game.Folder["Data"], path)}'", warning);
    }

    // Permissions do not stop root, as which tests may run; a folder in a file's place stops everyone.
    [Theory]
    [InlineData("bundle cannot be created")]
    [InlineData("manifest cannot be saved")]
    public void Cache_that_cannot_be_written_fails_the_download_and_keeps_the_last_version(string fault)
    {
        var draft = Path.Combine(CacheFolder, FileOf(Publisher.Publish("2", ("A/a.txt", "two")), "a") + ".part");
        // Either the bundle's draft or the new manifest finds its name taken by a folder. The
        // first fault strikes while the bundle is written, the second when the version is saved.
        Directory.CreateDirectory(fault.StartsWith("bundle") ? draft : Path.Combine(CacheFolder, "last-good.manifest.new"));
        UpdateManifest();
        var downloader = Package.CreateDownloader(4, retries: 3).Begin();
        var failures = 0;
        downloader.FileFailed += _ => failures++;

        var error = Game.Finish(downloader).Error;
        Assert.Contains("cannot be written", error);
        Assert.Contains($"'package/{Name}/", error);
        Assert.DoesNotContain(Game.Folder.Path, error);

        // Three retries are allowed, yet the failure is reported once and at most one bundle
        // request is made: asking the server again cannot mend a local write. The count may be 0
        // because the draft can fail before anything is asked for.
        Assert.Equal(1, failures);
        Assert.InRange(BundleRequests.Count(), 0, 1);
        Relaunch();
        Assert.Equal(("1", "one"), (Package.Version, Text("a")));
    }

    // What the file system says names the full path. Here a simulated build finds a file where its folder belongs, and a
    // built-in file goes missing after the package opened.
    [Theory]
    [InlineData("data folder")]
    [InlineData("application folder")]
    public void File_failure_names_its_file_within_the_folder_that_holds_it(string folder)
    {
        string shown, error;
        // Each branch sets shown to the path the message should quote, relative to the data folder
        // in the first case and to the application folder in the second.
        if (folder == "data folder")
        {
            shown = Path.Combine("Temporary", "package", Name);
            Game.Folder.Write($"Content/{Name}/A/a.txt", "source");
            Game.Relaunch(() => Game.Folder.Write("Data/Temporary/package", "not a folder"));
            error = Game.Finish(AssetPackages.Create(Name).InitializeAsync(PackageOptions.Simulated())).Error!;
        }
        else
        {
            shown = Path.Combine("Content", "package", Name, "version.txt");
            Publisher.BuildIn(Game.Folder["App"], Name, "1", ("A/a.txt", "one"));
            Relaunch(options: PackageOptions.Offline());
            // Deleted only after the start, so that opening the package succeeds and the version
            // request is what fails.
            File.Delete(Game.Folder[$"App/{shown}"]);
            error = Game.Finish(Package.RequestVersionAsync()).Error!;
        }

        Assert.Contains($"'{shown}'", error);
        Assert.DoesNotContain(Game.Folder.Path, error);
    }

    /// <summary>
    /// Keeps the first two bytes for "cut", so the file must have at least two; a name other than
    /// "altered" or "cut" deletes it.
    /// </summary>
    private static void Spoil(string path, string damage)
    {
        if (damage == "altered")
            FlipByte(path);
        else if (damage == "cut")
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..2]);
        else
            File.Delete(path);
    }

    private string Cached(string location) => Path.Combine(CacheFolder, FileOf(_manifest, location));
}
