/*
 * Starts a game whose data folder cannot take the VideoCache folder, and checks that the public
 * calls still return without an exception. The folder is blocked either by a file named Data or by
 * a small disk that is made read-only before the game starts.
 */
namespace Vorlan.Tests;

/// <summary>The video cache on a data folder where its folder cannot be made.</summary>
public sealed class UnwritableVideoCacheTests : IDisposable
{
    /// <summary>
    /// This stays null unless the disk case ran. Dispose comes after the test method, so the game
    /// has been disposed of before its disk goes.
    /// </summary>
    private SmallDisk? _disk;

    public void Dispose() => _disk?.Dispose();

    [Theory]
    [InlineData("a file", "Could not find a part of the path 'VideoCache'.")]
    [InlineData("a read-only disk", "Read-only file system : 'VideoCache'")]
    public void Module_stays_usable_but_empty_after_a_failed_initialisation(string blockedBy, string failure)
    {
        var readOnly = blockedBy == "a read-only disk" ? ReadOnlyDisk() : null;
        using var game = TestGame.Start(
            scene => scene.With<VideoCacheModule>(),
            files => _ = readOnly ?? files.Write("Data", "in the way"),
            options => options with { DataFolder = readOnly ?? options.DataFolder });
        var cache = ModuleLocator.VideoCache;

        Assert.Equal("模块未初始化", cache.CheckLocalVideoFileComplete("a").ErrorMessage);
        Assert.Null(cache.GetCacheStatus().CacheDirectory);
        cache.CleanExpiredCache();
        Assert.True(cache.PreCacheVideos([("a", 0)]).IsCompletedSuccessfully);
        cache.TestVideoResourceCheck("a");

        Assert.Equal("[VideoCacheModule] 初始化失败: " + failure, game.Failures[0]);
        // The five calls above add just these two lines to the log.
        Assert.Equal(["[VideoCacheModule] 尚未初始化", "[VideoCacheModule] 模块未初始化，无法执行测试"], game.Failures[1..]);
    }

    private string ReadOnlyDisk()
    {
        // Where no such disk can be mounted, the case is skipped and does not fail.
        _disk = SmallDisk.TryMount() ?? throw Xunit.Sdk.SkipException.ForSkip(SmallDisk.Unavailable);
        _disk.MakeReadOnly();
        return _disk.Path;
    }
}
