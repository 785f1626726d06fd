/*
 * Checks where the video cache module finds a video and how it looks after its files and records.
 * The sources are the asset package, the cache folder, App/Content and the Resources folder, asked
 * in that order. Most tests fill the cache through Host and Download, damage something on disk,
 * often between two launches, and then look at the answer of a lookup, the record file
 * cache_info.json and the log. Download also caches a marker video of 1000 bytes, which shows up
 * in the counts and sizes.
 */
using System.Text.Json;

namespace Vorlan.Tests;

public sealed class VideoLookupTests : VideoFixture
{
    /// <summary>
    /// In seconds. Thirty days make 2,592,000, which a float still holds exactly, so the step of
    /// one second after it is not lost.
    /// </summary>
    private const float Day = 24 * 60 * 60;

    /// <summary>
    /// Each stage empties the source that has just answered, so that the next one shows itself. The
    /// sizes tell them apart: 1000 bytes in the cache, 7 for "content". An empty cached file is
    /// deleted together with its record, while an empty shipped file is passed over and stays.
    /// </summary>
    [Fact]
    public void Sources_answer_in_order_and_a_broken_cache_entry_is_repaired()
    {
        Host("intro");
        Download("intro");
        var shipped = Game.Folder.Write("App/Content/Videos/intro.mp4", "content");
        Relaunch(() => Game.Folder.Write("App/Resources/Videos/intro.mp4", "resource"));
        Assert.Equal((VideoFileLocation.LocalCache, "file://" + InCache("intro.mp4"), "1000 B"), Find("intro"));

        File.WriteAllBytes(InCache("intro.mp4"), []);
        Assert.Equal((VideoFileLocation.AppContent, shipped, "7 B"), Find("intro"));
        Assert.False(File.Exists(InCache("intro.mp4")));
        Assert.DoesNotContain("intro", File.ReadAllText(RecordFile));

        File.WriteAllBytes(shipped, []);
        // The name may carry its extension. A resource comes back as a loaded clip, so its path
        // has no extension and its size is given as unknown.
        Assert.Equal((VideoFileLocation.Resources, "Videos/intro", "未知大小"), Find("intro.mp4"));
        Assert.Equal("resource"u8, Cache.CheckLocalVideoFileComplete("intro").VideoClip!.Bytes.Span);
        Assert.True(File.Exists(shipped));
        Assert.Equal("未找到完整文件", Cache.CheckLocalVideoFileComplete("outro").ErrorMessage);
    }

    /// <summary>
    /// Follows one video while the package goes from closed, to open without it, to knowing it from
    /// manifest 2 alone, to holding its file. The cache answers until that last stage.
    /// </summary>
    [Fact]
    public void Package_answers_first_but_only_once_it_has_the_video_on_the_device()
    {
        Host("intro");
        Download("intro");
        Publisher.Publish(Package, "2", ("Videos/intro.mp4", "remote"), ("package.json", """{ "raw": ["*.mp4"] }"""));
        using var content = new ScriptedServer(Publisher.Root);

        // Relaunches the game itself, since the fixture's Relaunch would open the package. Asking
        // the closed package logs one failure, and the lookup goes on to the cache.
        Game.Relaunch();
        Assert.Equal(VideoFileLocation.LocalCache, Find("intro").Where);
        Assert.StartsWith("[VideoCacheModule] 检查资源包异常: intro, ", Assert.Single(Game.Failures));

        OpenPackage(content.Url);
        Assert.Equal((VideoFileLocation.AssetPackage, "packed", "未知大小"), Find("packed"));

        Assert.True(Game.Finish(ModuleLocator.Resource.UpdatePackageManifestAsync("2", customPackageName: Package)).Succeeded);
        Assert.Equal(VideoFileLocation.LocalCache, Find("intro").Where);

        Game.Finish(AssetPackages.Get(Package).LoadRawFileAsync("intro"));
        Assert.Equal("intro", Cache.CheckLocalVideoFileComplete("intro").AssetInfo?.Location);
    }

    /// <summary>
    /// The record says 1000 bytes. The cases delete the file (-1), empty it, halve it and lengthen
    /// it, and each must count as damage. It is noticed once through the cache status and once
    /// through a lookup.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(500)]
    [InlineData(1500)]
    public void Cached_video_of_another_size_than_its_record_is_removed_and_fetched_again(int length)
    {
        var video = Host("intro");
        Download("intro");
        Cut();
        var status = Cache.GetCacheStatus();
        // Two videos were cached, intro and the marker. What is left is the marker with its 1000
        // bytes, so asking for the status has already dropped intro.
        Assert.Equal((1, "1000 B"), (status.TotalCachedCount, status.GetCacheSizeString()));
        AssertRemoved();

        Download("intro");
        Cut();
        Assert.Equal(VideoFileLocation.None, Find("intro").Where);
        AssertRemoved();

        Download("intro");
        // One request for each of the three downloads: a damaged file is neither kept nor
        // continued.
        Assert.Equal(3, Gets("intro").Count);
        Assert.Equal(video, File.ReadAllBytes(InCache("intro.mp4")));
        Assert.Empty(Game.Failures);

        void Cut()
        {
            if (length < 0)
                File.Delete(InCache("intro.mp4"));
            else
                using (var file = File.OpenWrite(InCache("intro.mp4")))
                    file.SetLength(length);
        }

        void AssertRemoved()
        {
            Assert.False(File.Exists(InCache("intro.mp4")));
            Assert.DoesNotContain("intro", File.ReadAllText(RecordFile));
        }
    }

    /// <summary>
    /// Swaps a file for a folder or the other way round between two launches. Without its record
    /// file the cache does not know intro either, although the video itself is still there, so the
    /// lookup finds nothing in all three cases.
    /// </summary>
    [Theory]
    [InlineData("VideoCache", "应为文件夹，却是文件")]
    [InlineData("VideoCache/cache_info.json", "应为文件，却是文件夹")]
    [InlineData("VideoCache/intro.mp4", "应为文件，却是文件夹")]
    public void Entry_of_the_wrong_kind_is_removed_with_one_warning_and_taken_for_missing(string entry, string warning)
    {
        var video = Host("intro");
        Download("intro");
        var path = Game.Folder["Data/" + entry];
        Game.Entries.Clear();
        Relaunch(() =>
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
                File.WriteAllText(path, "in the way");
            }
            else
            {
                File.Delete(path);
                // Something lies inside the new folder, so removing it takes a recursive delete.
                Game.Folder.Write($"Data/{entry}/inside/file", "in the way");
            }
        });

        // Checked before any lookup: the start itself must have found and removed the entry.
        Assert.Equal([$"[VideoCacheModule] {entry} {warning}，已删除"], Game.Warnings);
        Assert.Equal(VideoFileLocation.AssetPackage, Find("packed").Where);
        Assert.Equal(VideoFileLocation.None, Find("intro").Where);
        Download("intro");
        // Another launch shows that the new record reached the disk, not just memory.
        Relaunch();
        Assert.True(IsAvailable("intro"));
        Assert.Equal(video, File.ReadAllBytes(InCache("intro.mp4")));
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// The game is already running when the file appears, so it is the download, not the start,
    /// that has to clear the way for the clips folder.
    /// </summary>
    [Fact]
    public void File_where_a_video_folder_belongs_is_removed_with_one_warning_before_the_download()
    {
        var video = Host("clips/intro");
        Game.Folder.Write("Data/VideoCache/clips", "in the way");

        Download("clips/intro");

        Assert.Equal(["[VideoCacheModule] VideoCache/clips 应为文件夹，却是文件，已删除"], Game.Warnings);
        Assert.Equal(video, File.ReadAllBytes(InCache("clips/intro.mp4")));
        Assert.Empty(Game.Failures);
    }

    /// <summary>
    /// The CRC-32 of "123456789" is cbf43926. A size of 0 or -1 is not compared, nor is an empty
    /// checksum, even with checkCrc set. The comparison heeds case, so CBF43926 is refused, and a
    /// wrong checksum does no harm while checkCrc is false.
    /// </summary>
    [Theory]
    [InlineData(9, true, "cbf43926", true)]
    [InlineData(8, false, null, false)]
    [InlineData(-1, true, "", true)]
    [InlineData(0, true, "CBF43926", false)]
    [InlineData(0, false, "00000000", true)]
    public void Size_and_crc_are_checked_when_asked_for(long size, bool checkCrc, string? crc, bool available)
    {
        Game.Folder.Write("App/Content/Videos/digits.MP4", "123456789");

        Assert.Equal(available, Cache.CheckLocalVideoFileComplete("digits.MP4", size, checkCrc, crc).IsAvailable);
    }

    /// <summary>
    /// From App/Content/Videos, two steps up lead to App, where secret.mp4 really exists, so a
    /// lookup that followed the name would find it. The folder a is created for the second case to
    /// pass through.
    /// </summary>
    [Theory]
    [InlineData("../../secret")]
    [InlineData("a/../../../secret")]
    [InlineData(@"..\..\secret")]
    [InlineData("ROOT/App/secret")]
    [InlineData(null)]
    public void Name_that_leads_outside_is_refused_in_lookups_and_downloads(string? name)
    {
        // Attribute arguments must be constants, so the path of the temporary folder is filled in
        // here.
        name = name?.Replace("ROOT", Game.Folder.Path);
        Game.Folder.Write("App/secret.mp4", "secret");
        Game.Folder.Write("App/Content/Videos/a/other.mp4", "other");

        var result = Cache.CheckLocalVideoFileComplete(name!);
        // A null name arrives as an array with one null element, because the argument has the type
        // string. The marker video must still come through after it.
        Download(name!);

        Assert.Equal((false, true), (result.IsAvailable, result.ErrorMessage?.Contains("is invalid")));
        // One failure comes from the lookup and one from the download.
        Assert.Equal(2, Game.Failures.Count);
        Assert.DoesNotContain(Api.Requests, request => request.Text.Contains("secret"));
    }

    /// <summary>
    /// The name is not ASCII, to show that it is written as it is and not as escapes. A record is
    /// kept at an age of exactly thirty days and goes one second later.
    /// </summary>
    [Fact]
    public void Record_has_the_stored_shape_and_expires_after_thirty_days()
    {
        Host("片头");
        Download("片头");
        var text = File.ReadAllText(RecordFile);
        var record = JsonDocument.Parse(text).RootElement.GetProperty("CachedFiles").GetProperty("片头");
        Assert.StartsWith("{\n  \"CachedFiles\": {\n    \"片头\": {", text);
        Assert.Equal(["FileName", "LocalPath", "FileSize", "CacheTime"], record.EnumerateObject().Select(member => member.Name));
        Assert.Equal(Clock.Now, DateTime.FromBinary(record.GetProperty("CacheTime").GetInt64()));

        Game.Step(30 * Day);
        Cache.CleanExpiredCache();
        // Two videos of 1000 bytes are 2000 bytes, or 1.95 KB, shown as 2.0.
        Assert.Equal((2, "2.0 KB"), (Cache.GetCacheStatus().TotalCachedCount, Cache.GetCacheStatus().GetCacheSizeString()));

        Game.Step(1);
        Cache.CleanExpiredCache();
        Assert.Equal("[VideoCacheModule] 清理了 2 个过期缓存文件", Game.Entries[^1].Message);
        Assert.Equal([RecordFile], Directory.GetFiles(CacheFolder));
        Assert.DoesNotContain("片头", File.ReadAllText(RecordFile));
    }

    /// <summary>
    /// The paths in the records point to other places: out of the cache, up through "..", and into
    /// a sibling folder whose name merely begins with VideoCache, which a plain comparison of
    /// prefixes would let pass. The key "../save" climbs by itself. Of moved, the file in the cache
    /// goes and the one its LocalPath names stays.
    /// </summary>
    [Fact]
    public void Expiry_deletes_only_inside_the_cache_folder()
    {
        var outside = Game.Folder.Write("Data/save.mp4", "precious");
        var beside = Game.Folder.Write("Data/VideoCacheOld/save.mp4", "precious");
        var moved = Game.Folder.Write("Data/VideoCache/moved.mp4", "old");
        var paths = new Dictionary<string, string?>
        {
            ["moved"] = outside,
            ["climbs"] = InCache("../save.mp4"),
            ["beside"] = beside,
            ["../save"] = null,
        };
        var records = paths.ToDictionary(path => path.Key, path => new { LocalPath = path.Value });
        LoadRecords(JsonSerializer.Serialize(new { CachedFiles = records }));

        Cache.CleanExpiredCache();

        Assert.Equal((true, true, false), (File.Exists(outside), File.Exists(beside), File.Exists(moved)));
        Assert.Equal(0, Cache.GetCacheStatus().TotalCachedCount);
    }

    /// <summary>
    /// The file b.mp4 holds one byte, so the record of b with FileSize 1 is the one that agrees
    /// with its file and is counted. Record a has the largest long as its size and no file. Text
    /// that is not JSON costs one logged failure and leaves no records.
    /// </summary>
    [Theory]
    [InlineData("null", 0, 0)]
    [InlineData("""{"CachedFiles":null}""", 0, 0)]
    [InlineData("""{"CachedFiles":{"a":null,"b":{}}}""", 0, 0)]
    [InlineData("""{"CachedFiles":{"a":{"FileSize":9223372036854775807,"CacheTime":-1},"b":{"FileSize":1}}}""", 1, 0)]
    [InlineData("not JSON", 0, 1)]
    public void Odd_record_file_is_read_as_far_as_it_makes_sense(string text, int records, int errors)
    {
        Relaunch(() =>
        {
            File.WriteAllText(RecordFile, text);
            File.WriteAllText(InCache("b.mp4"), "b");
        });

        Assert.Equal(records, Cache.GetCacheStatus().TotalCachedCount);
        Cache.CleanExpiredCache();
        Assert.False(IsAvailable("a"));
        Assert.Equal(errors, Game.Failures.Count);
    }

    /// <summary>
    /// Data/clip.mp4 lies where the cached clip would be if its path lost the VideoCache folder, so
    /// a damaged path could hit it.
    /// </summary>
    [Fact]
    public void No_damage_to_the_record_file_breaks_the_module_or_reaches_outside()
    {
        var outside = Game.Folder.Write("Data/clip.mp4", "precious");
        Host("clip");
        Download("clip");

        foreach (var damaged in Damage.Variants(File.ReadAllBytes(RecordFile)))
        {
            Game.Entries.Clear();
            // Written anew for each variant, because the clean-up of the round before may have
            // deleted it.
            File.WriteAllText(InCache("clip.mp4"), "video");
            Relaunch(() => File.WriteAllBytes(RecordFile, damaged));

            Assert.Equal(CacheFolder, Cache.GetCacheStatus().CacheDirectory);
            // The size is that of the file, 5 bytes, or 0 when it is not accepted, whatever number
            // the damaged record gives.
            Assert.Contains(Cache.CheckLocalVideoFileComplete("clip").FileSize, (long[])[0, 5]);
            // With a limit of -1 even a record made just now is too old, so deletion is tried for
            // each variant.
            Cache.CleanExpiredCache(-1);
            Assert.All(Game.Failures, line => Assert.StartsWith("[VideoCacheModule] 加载缓存信息失败: ", line));
            Assert.True(File.Exists(outside));
        }
    }

    [Fact]
    public void Records_are_saved_on_resuming_and_on_losing_the_focus()
    {
        Assert.False(Saves(() => Game.Engine.ReportSuspended(true)));
        Assert.True(Saves(() => Game.Engine.ReportSuspended(false)));
        Assert.True(Saves(() => Game.Engine.ReportFocus(false)));
        Assert.False(Saves(() => Game.Engine.ReportFocus(true)));

        bool Saves(Action change)
        {
            // With the file gone, its return proves a save even if the records have not changed.
            File.Delete(RecordFile);
            change();
            return File.Exists(RecordFile);
        }
    }

    [Fact]
    public void Save_that_cannot_be_finished_leaves_the_previous_record_file_whole()
    {
        Host("clip");
        Download("clip");
        Game.Engine.ReportFocus(false);
        var saved = File.ReadAllBytes(RecordFile);
        // A folder in this place makes the save fail. The new text goes to cache_info.json.new
        // first, so the old record file is still untouched by then.
        Directory.CreateDirectory(RecordFile + ".new");

        Cache.CleanExpiredCache(-1);

        Assert.Equal(saved, File.ReadAllBytes(RecordFile));
        Assert.StartsWith("[VideoCacheModule] 保存缓存信息失败: ", Game.Failures[^1]);
    }

    private static (VideoFileLocation Where, string? Path, string Size) Find(string name)
    {
        var result = Cache.CheckLocalVideoFileComplete(name);
        return (result.FoundLocation, result.FilePath, result.GetFileSizeString());
    }

    private void LoadRecords(string text) => Relaunch(() => File.WriteAllText(RecordFile, text));
}
