/*
 * Exercises the path, file and folder utilities on a real disk. Each test works inside a temporary
 * folder that is deleted afterwards, except the read-only case, which mounts a small disk of its
 * own. Entries turns a tree into one sorted line, so that a copy or a deletion can be checked as a
 * whole, including what must not have been touched.
 */
using System.Globalization;

namespace Vorlan.Tests;

public sealed class FileUtilityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("/data/a", "file:///data/a")]
    [InlineData(@"C:\data\a", "file:///C:/data/a")]
    [InlineData(@"http://host\a", "http://host/a")]
    [InlineData(null, null)]
    public void Paths_become_URLs(string? path, string? url) => Assert.Equal(url, Utility.Path.GetRemotePath(path));

    /// <summary>
    /// The three formats differ at the edges. 1536 is 1.50 KB in the first two but is cut to 1KB in
    /// the last, which moves to a larger unit only above 1024, so 1024 stays 1024B. The first stops
    /// at GB, so 1L &lt;&lt; 40 reads 1024.00 GB there and 1.00 TB in the second.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5 Bytes", "-5 Bytes", "0B")]
    [InlineData(1023, "1023 Bytes", "1023 Bytes", "1023B")]
    [InlineData(1024, "1.00 KB", "1.00 KB", "1024B")]
    [InlineData(1536, "1.50 KB", "1.50 KB", "1KB")]
    [InlineData(1L << 20, "1.00 MB", "1.00 MB", "1024KB")]
    [InlineData(1L << 40, "1024.00 GB", "1.00 TB", "1048576MB")]
    [InlineData(1L << 62, "4294967296.00 GB", "4.00 EB", "4398046511104MB")]
    public void Sizes_read_in_their_units(long size, string upToGigabytes, string anyUnit, string whole)
    {
        // The expected strings have a decimal point, which other cultures may print as a comma.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal(upToGigabytes, Utility.File.GetLengthString(size));
        Assert.Equal(anyUnit, Utility.File.GetByteLengthString(size));
        Assert.Equal(whole, Utility.File.FormatData(size));
    }

    [Fact]
    public void Creating_a_file_keeps_its_content_and_makes_its_folder_only_when_allowed()
    {
        using var log = new RecordedLog();
        var path = _folder["logs/today.txt"];

        Assert.False(Utility.File.CreateFile(path, "lost", isCreateDir: false));
        Assert.True(Utility.File.CreateFile(path, "一"));
        Assert.True(Utility.File.CreateFile(path));
        Assert.True(Utility.File.CreateFile(path, "two"));

        // Each text is appended with a newline. The call without content leaves the file as it
        // was, and "lost" is missing because its folder did not exist yet and could not be
        // created.
        Assert.Equal("一\ntwo\n"u8, File.ReadAllBytes(path));
        // That refused call is the one that logs; the three that succeed add no entry.
        Assert.Equal([(VorlanLogLevel.Error, "文件夹不存在 Path=" + _folder["logs"])], log.Entries);
    }

    [Fact]
    public void A_read_only_file_has_a_digest_and_a_missing_one_an_error()
    {
        // A read-only file system: file modes do not stop root.
        using var disk = SmallDisk.TryMount() ?? throw Xunit.Sdk.SkipException.ForSkip(SmallDisk.Unavailable);
        using var log = new RecordedLog();
        var path = Path.Combine(disk.Path, "abc");
        // The file has to be written before the disk becomes read-only. From then on, opening it
        // with write access would fail, so the digest must ask for reading alone.
        File.WriteAllText(path, "abc");
        disk.MakeReadOnly();

        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utility.File.Md5ByPathName(path));
        Assert.Equal("Error", Utility.File.Md5ByPathName(Path.Combine(disk.Path, "missing")));
        // The missing file causes a single log entry, and the readable one causes none.
        Assert.StartsWith("to md5 fail,error:", $"{Assert.Single(log.Entries).Message}");
    }

    [Fact]
    public void Only_a_leading_byte_order_mark_is_dropped() =>
        Assert.Equal("A\uFEFF", Utility.File.BinToUtf8([0xEF, 0xBB, 0xBF, 0x41, 0xEF, 0xBB, 0xBF]));

    [Fact]
    public void Copies_keep_or_flatten_the_tree()
    {
        _folder.Write("from/a", "new");
        _folder.Write("from/deep/b", "");
        _folder.Write("tree/a", "old");
        Directory.CreateDirectory(_folder["from/empty"]);

        Utility.Folder.CopyFolder(_folder["from"], _folder["tree"]);
        Utility.Folder.CopyFiles(_folder["from"], _folder["flat"]);
        Utility.Folder.CopyFilesToRootPath(_folder["from/"], _folder["files"]);
        // Copies a folder into itself and must not pick up its own result, or backup would nest
        // without end. It comes last because it changes the source of the copies above.
        Utility.Folder.CopyFolder(_folder["from/deep"], _folder["from/deep/backup"]);

        // CopyFolder takes the empty folder along and overwrites the old file, CopyFiles puts all
        // files side by side, and CopyFilesToRootPath keeps the subfolders but leaves out the
        // empty one.
        Assert.Equal("a deep deep/b empty", Entries("tree"));
        Assert.Equal("new", File.ReadAllText(_folder["tree/a"]));
        Assert.Equal("a b", Entries("flat"));
        Assert.Equal("a deep deep/b", Entries("files"));
        Assert.Equal("b backup backup/b", Entries("from/deep"));
        Assert.False(Utility.Folder.CopyFolder(_folder["missing"], _folder["never"]));
    }

    [Fact]
    public void Pruning_and_clearing_stay_inside_the_tree()
    {
        _folder.Write("tree/kept/deep/file", "");
        Directory.CreateDirectory(_folder["tree/gone/too"]);
        Directory.CreateDirectory(_folder["outside/empty"]);
        Directory.CreateSymbolicLink(_folder["tree/link"], _folder["outside"]);

        // False because the tree still holds a file. gone/too and then gone itself are removed,
        // but the empty folder behind the link survives: pruning does not follow links.
        Assert.False(Utility.Path.RemoveEmptyDirectory(_folder["tree"]));
        Assert.Equal("kept kept/deep kept/deep/file link link/empty", Entries("tree"));

        // Clearing keeps the root folder, which is why the next call can still remove it as empty.
        // The link goes, its target stays.
        Assert.True(Utility.Folder.ClearFolder(_folder["tree"]));
        Assert.True(Utility.Path.RemoveEmptyDirectory(_folder["tree"]));
        Assert.Equal("outside outside/empty", Entries(""));
    }

    /// <summary>
    /// Lists paths relative to the root, with forward slashes. The sort is needed because the file
    /// system promises no order, and it is ordinal so that the culture has no influence.
    /// </summary>
    private string Entries(string root) => string.Join(' ', Directory
        .GetFileSystemEntries(_folder[root], "*", SearchOption.AllDirectories)
        .Select(entry => Utility.Path.GetRegularPath(Path.GetRelativePath(_folder[root], entry)))
        .Order(StringComparer.Ordinal));
}
