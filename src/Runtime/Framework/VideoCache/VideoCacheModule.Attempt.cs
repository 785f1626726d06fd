namespace VorlanEngine;

// One GET into the temporary file: where it starts, when it is given up, and whether the file is whole afterwards.
public sealed partial class VideoCacheModule
{
    private const int OPTIMIZED_DOWNLOAD_TIMEOUT = 180;
    private const int DOWNLOAD_STALL_TIMEOUT = 30;
    private const int NETWORK_CHECK_INTERVAL = 1000;
    private const long MIN_RESUME_SIZE = 1024 * 1024;

    private async Task<DownloadAttempt> TryDownloadFile(string url, string tempPath, long expectedSize, CancellationToken destroyed)
    {
        if (!IsNetworkAvailableEnhanced())
        {
            await Frames.Delay(NETWORK_CHECK_INTERVAL / 1000f);
            return DownloadAttempt.Failed;
        }

        EnsureDirectoryExists(tempPath);
        var resumePosition = GetResumePosition(tempPath, expectedSize);
        using var request = CreateDownloadRequest(url, resumePosition);
        string? refusedEncoding;
        using (var handler = new OptimizedDownloadHandler(tempPath, resumePosition, expectedSize))
        {
            await MonitorDownload(request, handler, destroyed);
            refusedEncoding = handler.RefusedEncoding;
        }

        destroyed.ThrowIfCancellationRequested();
        if (refusedEncoding is not null)
        {
            LogWarning($"应答采用了未请求的内容编码 {refusedEncoding}，放弃下载");
            return DownloadAttempt.Refused;
        }

        return ValidateDownloadResult(request, expectedSize, tempPath) ? DownloadAttempt.Whole : DownloadAttempt.Failed;
    }

    private static void EnsureDirectoryExists(string path) => new FileInfo(path).Directory?.Create();

    private static long GetResumePosition(string tempPath, long expectedSize) =>
        LengthOf(tempPath) is >= MIN_RESUME_SIZE and var length && (expectedSize <= 0 || length < expectedSize) ? length : 0;

    private static WebRequest CreateDownloadRequest(string url, long resumePosition)
    {
        // Videos are compressed already, and a packed answer could unpack into more than the disk holds.
        var request = WebRequest.Get(url).SetHeader("User-Agent", UserAgent).SetHeader("Accept-Encoding", "identity");
        request.Timeout = OPTIMIZED_DOWNLOAD_TIMEOUT;
        return resumePosition > 0 ? request.SetHeader("Range", $"bytes={resumePosition}-") : request;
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
        if (size > 0 ? length == size : status == 200)
            return true;
        // A part whose total nobody told may be all there is, or not.
        LogWarning(size > 0 ? SizeMismatch(size, length) : "分段应答未给出文件总长，无法确认文件完整");
        return false;
    }
}
