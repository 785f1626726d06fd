namespace Vorlan.Platform;

/// <summary>How far a downloader is. Bytes kept from an interrupted download count as downloaded.</summary>
public readonly record struct DownloadProgress(int TotalCount, int DownloadedCount, long TotalBytes, long DownloadedBytes);
