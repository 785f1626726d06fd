/*
 * Decides whether a video is already on the device and where. The public check walks a lazy
 * sequence of four sources and stops at the first that has the video, and the download queue
 * relies on it to skip what need not be fetched. Each source answers with a found or missing
 * result that carries its location and, when missing, a reason. Looking is not read-only: a cached
 * file that no longer fits its record is deleted together with the record.
 */
using static VorlanEngine.VideoFileCheckResult;

namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    private const string VideosFolder = "Videos";
    private const string VideoPackage = "VideoPackage";

    /// <summary>
    /// Looks for a complete copy in the video package, the download cache, the application's content folder and the
    /// built-in resources, in that order. Size and CRC are checked in the cache and the content folder only.
    /// </summary>
    /// <param name="expectedSize">0 or less checks no size.</param>
    /// <param name="expectedCRC">The CRC-32 as eight lower-case hexadecimal digits, highest first.</param>
    public VideoFileCheckResult CheckLocalVideoFileComplete(
        string videoFileName, long expectedSize = 0, bool checkCRC = false, string? expectedCRC = null)
    {
        if (!_isInitialized)
            return Missing(VideoFileLocation.None, "模块未初始化");
        try
        {
            // FirstOrDefault stops the sequence at the first hit. When nothing hits, the reasons
            // of the single sources are dropped for one general answer. A CRC request without an
            // expected value checks none.
            return CheckAllVideoSources(videoFileName, expectedSize, checkCRC ? expectedCRC : null)
                .FirstOrDefault(result => result.IsAvailable) ?? Missing(VideoFileLocation.None, "未找到完整文件");
        }
        catch (Exception error)
        {
            LogError($"检查文件异常: {videoFileName}, {error.Message}");
            return Missing(VideoFileLocation.None, "检查文件异常: " + PlayerText.Of(error.Message));
        }
    }

    /// <summary>A diagnostic: asks every source, also those after the first that has the video, and drops the answers.</summary>
    public void TestVideoResourceCheck(string videoFileName)
    {
        if (!_isInitialized)
        {
            LogError("模块未初始化，无法执行测试");
            return;
        }

        CheckLocalVideoFileComplete(videoFileName);
        // ToList runs the sequence to its end, where the call above stops at the first hit.
        Guard("检查文件异常", () => _ = CheckAllVideoSources(videoFileName, 0, null).ToList());
    }

    /// <summary>
    /// A hit in any of the four sources counts, not just one in the download cache. False also
    /// covers an invalid name and a module that is not initialized.
    /// </summary>
    private bool HasLocalCache(string videoFileName) => CheckLocalVideoFileComplete(videoFileName).IsAvailable;

    /// <summary>Lazy, so a source is asked only when its answer is wanted.</summary>
    private IEnumerable<VideoFileCheckResult> CheckAllVideoSources(string videoFileName, long expectedSize, string? expectedCRC)
    {
        // As this is an iterator, the name is checked when the enumeration starts, not when the
        // method is called. Callers must therefore enumerate inside their own error handling.
        VideoPaths.Check(videoFileName);
        yield return CheckAssetPackageFile(videoFileName);
        yield return CheckLocalCacheFile(videoFileName, expectedSize, expectedCRC);
        yield return CheckAppContentFile(videoFileName, expectedSize, expectedCRC);
        yield return CheckResourcesFile(videoFileName);
    }

    private static VideoFileCheckResult CheckAssetPackageFile(string videoFileName)
    {
        // Caught here so that a failing package does not end the lookup; the other sources are
        // still asked.
        try
        {
            var state = ModuleLocator.Resource.HasAsset(videoFileName, VideoPackage);
            // The range relies on the numeric order of HasAssetResult: a state inserted between
            // these two would count as available. NeedDownload counts as missing, so the search
            // goes on.
            if (state is >= HasAssetResult.AssetOnDisk and <= HasAssetResult.BinaryOnFileSystem)
            {
                var result = Found(VideoFileLocation.AssetPackage, videoFileName);
                result.AssetInfo = ModuleLocator.Resource.GetAssetInfo(videoFileName, VideoPackage);
                return result;
            }

            return Missing(VideoFileLocation.AssetPackage, state switch
            {
                HasAssetResult.NotExist => "资源不在资源包清单中",
                HasAssetResult.NeedDownload => "资源在资源包中但需要下载",
                HasAssetResult.LocationInvalid => "资源定位地址无效",
                _ => $"资源状态: {state}",
            });
        }
        catch (Exception error)
        {
            LogError($"检查资源包异常: {videoFileName}, {error.Message}");
            return Missing(VideoFileLocation.AssetPackage, "检查资源包异常: " + error.Message);
        }
    }

    private VideoFileCheckResult CheckLocalCacheFile(string videoFileName, long expectedSize, string? expectedCRC)
    {
        // The record decides: a file in the cache folder without one is not looked at.
        if (!_cacheInfo.CachedFiles.TryGetValue(videoFileName, out var record))
            return Missing(VideoFileLocation.LocalCache, "缓存记录不存在");

        var file = new FileInfo(GetLocalVideoPath(videoFileName));
        // Only a misfit with the record deletes the file. With 5000 bytes recorded and on disk, an
        // expectedSize of 6000 gives a missing result but keeps both; a file cut to 4000 bytes is
        // removed below.
        if (IsRecordedCopy(file, record))
            return ValidateFileIntegrity(file, expectedSize, expectedCRC, VideoFileLocation.LocalCache);

        // The reason must be built before the removal, since a deleted file would read as not
        // existing.
        var result = Missing(VideoFileLocation.LocalCache, file switch
        {
            { Exists: false } => "缓存文件不存在",
            { Length: 0 } => "文件为空",
            _ => SizeMismatch(record.FileSize, file.Length),
        });
        RemoveCachedCopy(videoFileName, file);
        SaveCacheInfo();
        return result;
    }

    private static VideoFileCheckResult CheckAppContentFile(string videoFileName, long expectedSize, string? expectedCRC)
    {
        var file = new FileInfo(BuildAppContentPath(videoFileName));
        return file.Exists
            ? ValidateFileIntegrity(file, expectedSize, expectedCRC, VideoFileLocation.AppContent)
            : Missing(VideoFileLocation.AppContent, "应用内容目录中未找到文件");
    }

    private static string BuildAppContentPath(string videoFileName) =>
        VideoPaths.In(Path.Combine(AppFolders.Content, VideosFolder), videoFileName);

    private static VideoFileCheckResult CheckResourcesFile(string videoFileName)
    {
        try
        {
            // Folders and extension both go, so "intro/a.mp4" is loaded as "Videos/a".
            var path = $"{VideosFolder}/{Path.GetFileNameWithoutExtension(videoFileName)}";
            if (BuiltinResources.Load<VideoClip>(path) is not { } clip)
                return Missing(VideoFileLocation.Resources, "Resources中未找到视频资源");
            var result = Found(VideoFileLocation.Resources, path);
            result.VideoClip = clip;
            return result;
        }
        catch (Exception error)
        {
            return Missing(VideoFileLocation.Resources, "检查Resources文件异常: " + error.Message);
        }
    }

    private static VideoFileCheckResult ValidateFileIntegrity(
        FileInfo file, long expectedSize, string? expectedCRC, VideoFileLocation location)
    {
        // Length throws for a file that does not exist, so callers test that first. The checks run
        // from cheap to costly, as the CRC reads the whole file.
        if (file.Length == 0)
            return Missing(location, "文件为空");
        if (expectedSize > 0 && file.Length != expectedSize)
            return Missing(location, SizeMismatch(expectedSize, file.Length));
        // The "is var" part is true for any value and just names the CRC for the message. The
        // comparison is case-sensitive.
        if (!string.IsNullOrEmpty(expectedCRC) && CrcText(file) is var actual && actual != expectedCRC)
            return Missing(location, $"文件CRC不匹配，期望: {expectedCRC}, 实际: {actual}");
        return Found(location, location == VideoFileLocation.LocalCache ? "file://" + file.FullName : file.FullName, file.Length);
    }

    private static string SizeMismatch(long expected, long actual) => $"文件大小不匹配，期望: {expected}, 实际: {actual}";

    private static string CrcText(FileInfo file)
    {
        using var stream = file.OpenRead();
        // Pads with zeros to eight digits: 0xAB12 becomes "0000ab12".
        return Utility.Verifier.GetCrc32(stream).ToString("x8");
    }
}
