namespace VorlanEngine;

/// <summary>Counts the video downloads since the module was created.</summary>
public class DownloadStats
{
    public int TotalDownloads { get; set; }

    public int SuccessfulDownloads { get; set; }

    /// <summary>Not counted: always 0.</summary>
    public int ResumedDownloads { get; set; }

    public long TotalBytesDownloaded { get; set; }

    /// <summary>Real seconds spent on the successful downloads, waits between attempts included.</summary>
    public float TotalDownloadTime { get; set; }

    /// <summary>From 0 to 100.</summary>
    public float SuccessRate => TotalDownloads > 0 ? (float)SuccessfulDownloads / TotalDownloads * 100 : 0;

    /// <summary>Megabytes per second.</summary>
    public float AverageSpeed => TotalDownloadTime > 0 ? TotalBytesDownloaded / TotalDownloadTime / 1024 / 1024 : 0;
}
