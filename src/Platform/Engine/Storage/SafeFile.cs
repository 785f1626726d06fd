namespace Vorlan.Platform;

/// <summary>Writes the files that matter, so that a failure or a kill at any moment leaves the old file or the new one.</summary>
public static class SafeFile
{
    public static void Replace(string path, ReadOnlyMemory<byte> bytes) => Replace(path, stream => stream.Write(bytes.Span));

    /// <summary>
    /// Replaces the file with what <paramref name="write"/> writes, creating its folder. It must leave the stream open.
    /// </summary>
    public static void Replace(string path, Action<Stream> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".new";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            // Rename last: a kill before this line leaves the previous file whole.
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Renames a file that could not be read, so that the next save does not overwrite it, and gives its new path.
    /// </summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}.damaged{number}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>True when the file is gone afterwards.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return !Path.Exists(path);
        }
    }

    /// <summary>Whether this is how the file system says no: a missing file, a full disk, no permission.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
