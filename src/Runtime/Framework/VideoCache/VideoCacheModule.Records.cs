using System.Text.Json;

namespace VorlanEngine;

public sealed partial class VideoCacheModule
{
    private const string CACHE_INFO_FILE = "cache_info.json";

    private static readonly JsonSerializerOptions Indented = new(JsonOptions.Shared) { WriteIndented = true };

    private readonly VideoCacheInfo _cacheInfo = new();
    private readonly Lock _cacheInfoLock = new();
    private byte[]? _unsavedRecords;

    private string RecordFile => Path.Combine(_videoCacheRoot, CACHE_INFO_FILE);

    /// <summary>
    /// Counts the videos that a look-up would find in the cache. A recorded video whose file is missing or of another
    /// length is deleted with its record, as a look-up would do.
    /// </summary>
    public VideoCacheStatus GetCacheStatus()
    {
        var status = new VideoCacheStatus();
        if (!_isInitialized)
            return status;
        status.CacheDirectory = _videoCacheRoot;
        var removed = false;
        // Removing from this map does not end its enumeration.
        foreach (var (name, record) in _cacheInfo.CachedFiles)
        {
            var file = VideoPaths.IsValid(name) ? new FileInfo(GetLocalVideoPath(name)) : null;
            if (file is not null && IsRecordedCopy(file, record))
            {
                status.TotalCachedCount++;
                status.TotalCacheSize += record.FileSize;
            }
            else
            {
                DropCachedCopy(name, file);
                removed = true;
            }
        }

        if (removed)
            SaveCacheInfo();
        return status;
    }

    /// <summary>Deletes the videos downloaded more than that many days ago. Nothing else limits the cache.</summary>
    public void CleanExpiredCache(int maxCacheAge = 30) => Guard("清理缓存失败", () =>
    {
        var now = Clock.UtcNow;
        var expired = _cacheInfo.CachedFiles.Where(entry => entry.Value.AgeInDays(now) > maxCacheAge).ToList();
        if (expired.Count == 0)
            return;
        foreach (var (name, record) in expired)
            DeleteCachedVideo(name, record);
        SaveCacheInfo();
        EngineConsole.Info($"{Tag}清理了 {expired.Count} 个过期缓存文件");
    });

    private string GetLocalVideoPath(string videoFileName) => VideoPaths.In(_videoCacheRoot, videoFileName);

    private void LoadCacheInfo() => Guard("加载缓存信息失败", () =>
    {
        if (!File.Exists(RecordFile))
            return;
        foreach (var (name, record) in JsonText.Read<VideoCacheInfo>(File.ReadAllText(RecordFile))?.CachedFiles ?? [])
            if (record is not null)
                _cacheInfo.CachedFiles[name] = record;
    });

    private void SaveCacheInfo()
    {
        _unsavedRecords = JsonSerializer.SerializeToUtf8Bytes(_cacheInfo, Indented);
        WriteUnsavedRecords();
    }

    /// <summary>For the end of a download, when the flush to disk queues behind the video and would hold up a frame.</summary>
    private Task SaveCacheInfoInBackground()
    {
        _unsavedRecords = JsonSerializer.SerializeToUtf8Bytes(_cacheInfo, Indented);
        return Task.Run(WriteUnsavedRecords);
    }

    /// <summary>Any thread may call it. Whichever gets here first writes the newest records, so older ones never win.</summary>
    private void WriteUnsavedRecords()
    {
        lock (_cacheInfoLock)
            if (Interlocked.Exchange(ref _unsavedRecords, null) is { } json)
                Guard("保存缓存信息失败", () => SafeFile.Replace(RecordFile, json));
    }

    private void AddCacheRecord(string videoFileName, string localPath) => Guard("添加缓存记录异常", () =>
        _cacheInfo.CachedFiles[videoFileName] = new()
        {
            FileName = videoFileName,
            LocalPath = localPath,
            FileSize = new FileInfo(localPath).Length,
            CacheTime = VideoCacheFileInfo.Pack(Clock.UtcNow),
        });

    private void RemoveCacheRecord(string videoFileName) => _cacheInfo.CachedFiles.Remove(videoFileName);

    /// <summary>A file of another length than it was recorded with was cut, or written over, since.</summary>
    private static bool IsRecordedCopy(FileInfo file, VideoCacheFileInfo record) =>
        file is { Exists: true, Length: > 0 } && file.Length == record.FileSize;

    private void DropCachedCopy(string videoFileName, FileInfo? file) =>
        Guard("删除缓存视频失败", () => RemoveCachedCopy(videoFileName, file));

    /// <summary>Deletes the file, when there is one, and the record. The caller saves.</summary>
    private void RemoveCachedCopy(string videoFileName, FileInfo? file)
    {
        if (file is { Exists: true })
            file.Delete();
        RemoveCacheRecord(videoFileName);
    }

    private void DeleteCachedVideo(string videoFileName, VideoCacheFileInfo record) => Guard("删除缓存视频失败", () =>
    {
        // A recorded path outside the cache is forged, or dates from before the data folder moved.
        var path = record.LocalPath is { } recorded && VideoPaths.IsInside(_videoCacheRoot, recorded) ? recorded
            : VideoPaths.IsValid(videoFileName) ? GetLocalVideoPath(videoFileName)
            : null;
        if (File.Exists(path))
            File.Delete(path);
        RemoveCacheRecord(videoFileName);
    });
}
