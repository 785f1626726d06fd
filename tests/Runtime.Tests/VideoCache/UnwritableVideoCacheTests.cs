namespace Vorlan.Tests;

/// <summary>The video cache on a data folder that has turned read-only before its folder was made.</summary>
public sealed class UnwritableVideoCacheTests : IDisposable
{
    private readonly SmallDisk? _disk = SmallDisk.TryMount();

    private SmallDisk Disk => _disk ?? throw Xunit.Sdk.SkipException.ForSkip(SmallDisk.Unavailable);

    public void Dispose() => _disk?.Dispose();

    [Fact]
    public void Module_stays_usable_but_empty_after_a_failed_initialisation()
    {
        Disk.MakeReadOnly();
        using var game = TestGame.Start(
            scene => scene.With<VideoCacheModule>(), options: options => options with { DataFolder = Disk.Path });
        var cache = ModuleLocator.VideoCache;

        Assert.Equal("模块未初始化", cache.CheckLocalVideoFileComplete("a").ErrorMessage);
        Assert.Null(cache.GetCacheStatus().CacheDirectory);
        cache.CleanExpiredCache();
        Assert.True(cache.PreCacheVideos([("a", 0)]).IsCompletedSuccessfully);
        cache.TestVideoResourceCheck("a");

        Assert.StartsWith("[VideoCacheModule] 初始化失败: ", game.Failures[0]);
        Assert.Equal(["[VideoCacheModule] 尚未初始化", "[VideoCacheModule] 模块未初始化，无法执行测试"], game.Failures[1..]);
    }
}
