namespace VorlanEngine;

/// <summary>Where a complete copy of a video is, or why there is none.</summary>
[Serializable]
public class VideoFileCheckResult
{
    public bool IsAvailable;
    public VideoFileLocation FoundLocation;

    /// <summary>A "file://" URL in the cache, a path in the content folder or the resources, a location in the package.</summary>
    public string? FilePath;

    /// <summary>0 in the package and the built-in resources.</summary>
    public long FileSize;

    public string? ErrorMessage;

    /// <summary>Set in the built-in resources only.</summary>
    public VideoClip? VideoClip;

    /// <summary>Set in the package only.</summary>
    public AssetInfo? AssetInfo;

    public string GetFileSizeString() => FileSize == 0 ? "未知大小" : VideoCacheStatus.SizeText(FileSize);

    public string GetLocationDescription() => FoundLocation switch
    {
        VideoFileLocation.LocalCache => "本地缓存",
        VideoFileLocation.AppContent => "内置资源包",
        VideoFileLocation.Resources => "Resources资源",
        VideoFileLocation.AssetPackage => "AssetPackages资源包",
        _ => "未找到",
    };

    internal static VideoFileCheckResult Found(VideoFileLocation location, string path, long size = 0) =>
        new() { IsAvailable = true, FoundLocation = location, FilePath = path, FileSize = size };

    internal static VideoFileCheckResult Missing(VideoFileLocation location, string reason) =>
        new() { FoundLocation = location, ErrorMessage = reason };
}
