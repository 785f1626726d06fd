namespace VorlanEngine;

/// <summary>The notices of the video cache. Each carries one string, the video's name.</summary>
public static class MobileDownloadEvent
{
    /// <summary>The stored answer refused a download over mobile data. Sent at most once a minute.</summary>
    public static readonly int DownloadBlocked = StringId.StringToHash("MobileDownloadBlocked");

    /// <summary>A queued download was dropped for want of a network.</summary>
    public static readonly int NetworkUnavailable = StringId.StringToHash("MobileDownloadNetworkUnavailable");
}
