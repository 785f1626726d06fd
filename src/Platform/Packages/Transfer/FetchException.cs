namespace Vorlan.Platform;

/// <summary>
/// A file could not be fetched. The message names the file and the server's host as a player may be shown them; the
/// detail, for the log, names the whole URL.
/// </summary>
internal sealed class FetchException(string message, string detail, Exception? cause) : PackageException(message, cause)
{
    public string Detail { get; } = detail;
}
