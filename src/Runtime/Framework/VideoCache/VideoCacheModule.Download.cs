/*
 * Downloads one video for the queue worker. A signed or fallback URL comes first, a HEAD request
 * then asks for the size, and up to MAX_RETRY_COUNT GETs fill a temporary file, which goes into
 * the cache only once it is whole. The size steers what follows: where a GET resumes, whether the
 * file counts as whole and how long the retries wait. Failures end in the log, while cancellation
 * passes through to the worker.
 */
namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    private const string UserAgent = "VorlanEngine-VideoCache/1.0";
    private const int HeadTimeout = 10;
    private const long LargeVideoSize = 50 * 1024 * 1024;
    private const long LargeVideoPartialThreshold = 100 * 1024;

    private async Task DownloadVideoToCacheAsync(string videoFileName, int videoId, CancellationToken destroyed)
    {
        var localPath = GetLocalVideoPath(videoFileName);
        var tempPath = CreateTempFilePath(localPath);
        try
        {
            ClearWayTo(localPath);
            var url = await GetAuthenticatedVideoUrl(videoFileName, videoId);
            var expectedSize = await GetRemoteFileSize(url, destroyed);
            var isWhole = await DownloadFileOptimized(url, tempPath, expectedSize, destroyed);
            if (isWhole && ValidateAndMoveFile(tempPath, localPath, videoFileName))
                await SaveCacheInfoInBackground();
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            LogError($"下载过程异常: {videoFileName}, {error.Message}");
        }
        finally
        {
            CleanupTempFile(tempPath);
        }
    }

    /// <summary>0 means unknown, here and wherever this size is passed on.</summary>
    private static async Task<long> GetRemoteFileSize(string url, CancellationToken destroyed)
    {
        try
        {
            using var request = WebRequest.Head(url).SetHeader("User-Agent", UserAgent).SetHeader("Accept-Encoding", "identity");
            request.Timeout = HeadTimeout;
            await request.Send(destroyed);
            // The length of a compressed answer is not that of the video, nor is that of a part.
            return request is { Outcome: WebOutcome.Success, Response: { Encoding: null } head } ? head switch
            {
                { StatusCode: 200, Length: { } length } => length,
                { StatusCode: 206, Range.Length: { } total } => total,
                _ => 0,
            } : 0;
        }
        catch (Exception error)
        {
            // Cancellation lands here too and gives 0; the check at the top of the attempt loop
            // then ends the download.
            LogWarning("获取文件大小异常: " + error.Message);
            return 0;
        }
    }

    private async Task<bool> DownloadFileOptimized(string url, string tempPath, long expectedSize, CancellationToken destroyed)
    {
        var startTime = Clock.RealTime;
        // An unknown size, 0, counts as small.
        var isLarge = expectedSize > LargeVideoSize;
        for (var attempt = 1; attempt <= MAX_RETRY_COUNT; attempt++)
        {
            destroyed.ThrowIfCancellationRequested();
            try
            {
                var outcome = await TryDownloadFile(url, tempPath, expectedSize, destroyed);
                if (outcome == DownloadAttempt.Whole)
                {
                    RecordSuccessfulDownload(startTime, tempPath);
                    return true;
                }

                // The answer was packed although the request asked for identity, so the remaining
                // attempts are given up. Failed falls through to the delay and another try
                // instead.
                if (outcome == DownloadAttempt.Refused)
                    break;
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                LogError($"下载尝试 {attempt} 失败: {error.Message}");
                // What is kept is offered to the next attempt, where GetResumePosition decides
                // whether to go on from it or from 0.
                if (LengthOf(tempPath) < (isLarge ? LargeVideoPartialThreshold : MIN_RESUME_SIZE))
                    CleanupPartialDownload(tempPath);
            }

            // The last attempt is not followed by a wait. After the second failure a small video
            // waits 1 << 1 = 2 seconds, a large one 2 << 1 = 4.
            if (attempt < MAX_RETRY_COUNT)
                await DelayForRetry(attempt, isLarge);
        }

        // One failed download is counted, however many attempts it took. A cancelled one throws
        // past this line and is not counted.
        _downloadStats.TotalDownloads++;
        return false;
    }

    private void RecordSuccessfulDownload(double startTime, string path)
    {
        _downloadStats.TotalDownloads++;
        _downloadStats.SuccessfulDownloads++;
        _downloadStats.TotalBytesDownloaded += LengthOf(path);
        // Covers the failed attempts and the waits between them as well, because the start was
        // taken before the first attempt.
        _downloadStats.TotalDownloadTime += (float)(Clock.RealTime - startTime);
    }

    /// <summary>One second of game time, doubled for each further failure, and doubled again for a large video.</summary>
    private static Task DelayForRetry(int failures, bool isLarge) => Frames.Delay((isLarge ? 2 : 1) << (failures - 1));
}
