namespace Vorlan.Desktop;

/// <summary>
/// Keeps a second player off a data folder that one is using, since the two would overwrite each other's files. The system
/// holds the lock for the process and lets go of it however the process ends, so a player that was killed keeps nobody out.
/// </summary>
internal static class DataFolderLock
{
    private const string FileName = "player.lock";

    /// <summary>Holds the folder until disposed of; null while another player holds it.</summary>
    public static IDisposable? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            // Held by another, or on a disk that takes no writes: the lock of a file that is there needs no writing.
        }

        try
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or FileNotFoundException or DirectoryNotFoundException)
        {
            // No lock can be had where no file can be made; a player there reports what it cannot write.
            return Stream.Null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
