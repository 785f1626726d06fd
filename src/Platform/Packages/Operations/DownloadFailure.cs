namespace Vorlan.Platform;

/// <summary>The file that a downloader gave up on, and why, in words that a player may be shown.</summary>
public sealed record DownloadFailure(string FileName, string Error)
{
    /// <summary>The file as a player may be shown it: a bundle by the first 8 characters of its hash.</summary>
    public string ShownName => PackageLayout.ShownName(FileName);
}
