namespace Vorlan.Platform;

/// <summary>The file that a downloader gave up on, and why.</summary>
public sealed record DownloadFailure(string FileName, string Error);
