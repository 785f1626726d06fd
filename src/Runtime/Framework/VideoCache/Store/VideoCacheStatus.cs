namespace VorlanEngine;

/// <summary>The recorded videos that a look-up would find in the cache; the folder is not scanned for others.</summary>
public class VideoCacheStatus
{
    public int TotalCachedCount;
    public long TotalCacheSize;
    public string? CacheDirectory;

    public string GetCacheSizeString() => SizeText(TotalCacheSize);

    internal static string SizeText(long bytes) => bytes switch
    {
        >= 1 << 30 => $"{bytes / (float)(1 << 30):F1} GB",
        >= 1 << 20 => $"{bytes / (float)(1 << 20):F1} MB",
        >= 1 << 10 => $"{bytes / (float)(1 << 10):F1} KB",
        _ => $"{bytes} B",
    };
}
