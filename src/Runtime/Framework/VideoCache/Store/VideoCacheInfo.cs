namespace VorlanEngine;

/// <summary>The content of the cache's record file.</summary>
[Serializable]
public class VideoCacheInfo
{
    public Dictionary<string, VideoCacheFileInfo> CachedFiles = [];
}
