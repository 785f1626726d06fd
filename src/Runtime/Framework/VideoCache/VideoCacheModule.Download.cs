namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    private const string UserAgent = "VorlanEngine-VideoCache/1.0";
    private const int HeadTimeout = 10;
    private const int OPTIMIZED_DOWNLOAD_TIMEOUT = 180;
    private const int DOWNLOAD_STALL_TIMEOUT = 30;
    private const int NETWORK_CHECK_INTERVAL = 1000;
    private const long MIN_RESUME_SIZE = 1024 * 1024;
    private const long LargeVideoSize = 50 * 1024 * 1024;
    private const long LargeVideoPartialThreshold = 100 * 1024;

    private async Task DownloadVideoToCacheAsync(string videoFileName, int videoId, CancellationToken destroyed)
    {
        var localPath = GetLocalVideoPath(videoFileName);
        var tempPath = CreateTempFilePath(localPath);
        try
        {
            var url = await GetAuthenticatedVideoUrl(videoFileName, videoId);
            var expectedSize = await GetRemoteFileSize(url, destroyed);
            if (await DownloadFileOptimized(url, tempPath, expectedSize, destroyed))
                await ValidateAndMoveFile(tempPath, localPath, videoFileName);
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
            using var request = WebRequest.Head(url).SetHeader("User-Agent", UserAgent);
            request.Timeout = HeadTimeout;
            await request.Send(destroyed);
            // The length of a compressed answer is not that of the video.
            return request is { Outcome: WebOutcome.Success, Response: { Encoding: null, Length: { } length } } ? length : 0;
        }
        catch (Exception error)
        {
            LogWarning("获取文件大小异常: " + error.Message);
            return 0;
        }
    }

    private async Task<bool> DownloadFileOptimized(string url, string tempPath, long expectedSize, CancellationToken destroyed)
    {
        var startTime = Clock.RealTime;
        var isLarge = expectedSize > LargeVideoSize;
        for (var attempt = 1; attempt <= MAX_RETRY_COUNT; attempt++)
        {
            destroyed.ThrowIfCancellationRequested();
            try
            {
                if (await TryDownloadFile(url, tempPath, expectedSize, destroyed))
                {
                    _downloadStats.TotalBytesDownloaded += LengthOf(tempPath);
                    _downloadStats.TotalDownloadTime += (float)(Clock.RealTime - startTime);
                    _downloadStats.SuccessfulDownloads++;
                    _downloadStats.TotalDownloads++;
                    return true;
                }
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                LogError($"下载尝试 {attempt} 失败: {error.Message}");
                if (LengthOf(tempPath) < (isLarge ? LargeVideoPartialThreshold : MIN_RESUME_SIZE))
                    CleanupPartialDownload(tempPath);
            }

            if (attempt < MAX_RETRY_COUNT)
                await Frames.Delay((isLarge ? 2 : 1) << (attempt - 1));
        }

        _downloadStats.TotalDownloads++;
        return false;
    }

    private async Task<bool> TryDownloadFile(string url, string tempPath, long expectedSize, CancellationToken destroyed)
    {
        if (!IsNetworkAvailableEnhanced())
        {
            await Frames.Delay(NETWORK_CHECK_INTERVAL / 1000f);
            return false;
        }

        var resumePosition = GetResumePosition(tempPath, expectedSize);
        using var request = CreateDownloadRequest(url, resumePosition);
        using (var handler = new OptimizedDownloadHandler(tempPath, resumePosition, expectedSize))
            await MonitorDownload(request, handler, destroyed);
        destroyed.ThrowIfCancellationRequested();
        return ValidateDownloadResult(request, expectedSize, tempPath);
    }

    private static long GetResumePosition(string tempPath, long expectedSize) =>
        LengthOf(tempPath) is >= MIN_RESUME_SIZE and var length && (expectedSize <= 0 || length < expectedSize) ? length : 0;

    private static WebRequest CreateDownloadRequest(string url, long resumePosition)
    {
        var request = WebRequest.Get(url).SetHeader("User-Agent", UserAgent);
        request.Timeout = OPTIMIZED_DOWNLOAD_TIMEOUT;
        // A range of a compressed answer would count compressed bytes, and the file holds plain ones.
        return resumePosition > 0
            ? request.SetHeader("Range", $"bytes={resumePosition}-").SetHeader("Accept-Encoding", "identity")
            : request.SetHeader("Accept-Encoding", "gzip, deflate");
    }

    private static async Task MonitorDownload(WebRequest request, OptimizedDownloadHandler handler, CancellationToken destroyed)
    {
        var (bytes, since) = (handler.DownloadedBytes, Clock.RealTime);
        request.Receiver = handler;
        _ = request.Send(destroyed);
        while (!request.IsDone)
        {
            // Any change is progress: a server that ignores the range makes the count start again from 0.
            if (handler.DownloadedBytes != bytes)
                (bytes, since) = (handler.DownloadedBytes, Clock.RealTime);
            if (Clock.RealTime - since > DOWNLOAD_STALL_TIMEOUT)
            {
                LogWarning("下载停滞，中止下载");
                request.Abort();
                return;
            }
            await Frames.Next();
        }
    }

    private static bool ValidateDownloadResult(WebRequest request, long expectedSize, string tempPath)
    {
        var status = request.Response.StatusCode;
        var size = expectedSize > 0 ? expectedSize : request.Response.Range?.Length ?? 0;
        if (request.Outcome != WebOutcome.Success && !(status == 416 && size > 0))
        {
            LogWarning("下载错误: " + request.Error);
            // Bytes that came before an undecodable, misplaced or surplus one are not worth resuming from.
            if (request.Outcome == WebOutcome.ProcessingFailure)
                CleanupPartialDownload(tempPath);
            return false;
        }

        var length = LengthOf(tempPath);
        if (size <= 0 || length == size)
            return true;
        LogWarning(SizeMismatch(size, length));
        return false;
    }
}
