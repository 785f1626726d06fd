namespace Vorlan.Tests;

/// <summary>
/// A real file system of 4 MiB that can be filled or made read-only, which stops root too. It is mounted where only one
/// shell sees it and is reached through that shell's root, so nothing stays mounted when the tests are killed.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    public const string Unavailable = "This system does not let a test mount a file system in a namespace of its own.";

    private readonly TempFolder _mountPoint = new();
    private readonly ChildProcess _shell = new("unshare", ["--map-root-user", "--mount", "sh"]);

    private SmallDisk() { }

    public string Path => $"/proc/{_shell.Id}/root{_mountPoint.Path}";

    private string Ballast => System.IO.Path.Combine(Path, "ballast");

    /// <summary>Null for the reason in <see cref="Unavailable"/>.</summary>
    public static SmallDisk? TryMount()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var disk = new SmallDisk();
        try
        {
            disk.Mount("-t tmpfs -o size=4m tmpfs");
            Directory.GetFiles(disk.Path);
            return disk;
        }
        catch (Exception exception) when (exception is TimeoutException || SafeFile.IsFileFailure(exception))
        {
            disk.Dispose();
            return null;
        }
    }

    /// <summary>Takes all the room but so many bytes.</summary>
    public void Fill(int spareBytes = 0)
    {
        using var ballast = new FileStream(Ballast, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            ballast.Write(new byte[4 << 20]);
        }
        catch (IOException)
        {
            ballast.SetLength(ballast.Length - spareBytes);
        }
    }

    public void MakeReadOnly() => Mount("-o remount,bind,ro");

    /// <summary>Makes it writable and frees the room again.</summary>
    public void Mend()
    {
        Mount("-o remount,bind,rw");
        File.Delete(Ballast);
    }

    public void Dispose()
    {
        _shell.Dispose();
        _mountPoint.Dispose();
    }

    private void Mount(string options)
    {
        _shell.WriteLine($"mount {options} '{_mountPoint.Path}' && echo Mounted. || exit");
        _shell.WaitForLine("Mounted.");
    }
}
