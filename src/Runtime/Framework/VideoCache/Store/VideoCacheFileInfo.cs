namespace VorlanEngine;

/// <summary>The record of one downloaded video, true at the time of recording.</summary>
[Serializable]
public class VideoCacheFileInfo
{
    private const long LocalTimeMark = long.MinValue;
    private const long TicksMask = (1L << 62) - 1;

    public string? FileName;
    public string? LocalPath;
    public long FileSize;

    /// <summary>UTC ticks in bits 0 to 61, and bit 63 set to say that it is shown as a local time.</summary>
    public long CacheTime;

    internal static long Pack(DateTime utc) => utc.Ticks | LocalTimeMark;

    // Counted on bare ticks, because a damaged record may hold more of them than any date does.
    internal double AgeInDays(DateTime utcNow) => (utcNow.Ticks - (CacheTime & TicksMask)) / (double)TimeSpan.TicksPerDay;
}
