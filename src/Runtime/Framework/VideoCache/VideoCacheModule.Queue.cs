namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    private readonly Queue<VideoDownloadRequest> _downloadQueue = [];
    private readonly HashSet<string> _enqueuedVideos = [];
    private readonly DownloadStats _downloadStats = new();
    private bool _isProcessingQueue;

    /// <summary>
    /// Queues, in natural order, the videos that are neither on the device nor queued or being downloaded. The task is
    /// already complete: the downloads go on in the background, one at a time. A video that fails, or that the mobile-data
    /// policy refuses, is dropped until it is asked for again.
    /// </summary>
    public Task PreCacheVideos(List<(string videoFileName, int videoId)>? videoInfos)
    {
        if (!_isInitialized)
        {
            LogError("尚未初始化");
            return Task.CompletedTask;
        }

        foreach (var video in NaturalOrder.SortVideosByName(FilterUncachedVideos(videoInfos ?? [])))
            if (_enqueuedVideos.Add(video.VideoFileName))
                _downloadQueue.Enqueue(video);
        if (!_isProcessingQueue)
            ProcessDownloadQueueAsync(DestroyToken).Forget();
        return Task.CompletedTask;
    }

    /// <summary>The live counters, not a copy.</summary>
    public DownloadStats GetDownloadStats() => _downloadStats;

    // The lookup comes first because it is what reports an invalid name.
    private IEnumerable<VideoDownloadRequest> FilterUncachedVideos(List<(string Name, int Id)> videos) => videos
        .Where(video => !HasLocalCache(video.Name) && VideoPaths.IsValid(video.Name))
        .Select(video => new VideoDownloadRequest(video.Name, video.Id));

    private async Task ProcessDownloadQueueAsync(CancellationToken destroyed)
    {
        _isProcessingQueue = true;
        try
        {
            while (!destroyed.IsCancellationRequested && _downloadQueue.TryDequeue(out var request))
            {
                await ProcessDownloadItem(request, destroyed);
                await Frames.Next();
            }
        }
        finally
        {
            _isProcessingQueue = false;
        }
    }

    private async Task ProcessDownloadItem(VideoDownloadRequest request, CancellationToken destroyed)
    {
        var name = request.VideoFileName;
        try
        {
            if (!HasLocalCache(name) && await MayDownload(name, destroyed))
                await DownloadVideoToCacheAsync(name, request.VideoId, destroyed);
        }
        catch (OperationCanceledException) when (destroyed.IsCancellationRequested)
        {
        }
        catch (Exception error)
        {
            LogError($"下载失败: {name}, {error.Message}");
        }
        finally
        {
            _enqueuedVideos.Remove(name);
        }
    }
}
