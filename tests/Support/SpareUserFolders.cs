namespace Vorlan.Tests;

/// <summary>
/// Points the user's data and cache folders at temporary ones for the whole test run, and every child process inherits them,
/// so that nothing is written under the home folder. At the end it removes them, and fails the run if a test left data of
/// an application there: each test gives its engines and players a data folder of its own.
/// </summary>
public sealed class SpareUserFolders : IDisposable
{
    /// <summary>dotnet, which some tests run, keeps its package caches among the user's data.</summary>
    private static readonly string[] ToolFolders = ["NuGet"];

    private readonly TempFolder _data = new();
    private readonly TempFolder _cache = new();

    public SpareUserFolders()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _data.Path);
        // The OpenGL driver keeps its compiled shaders in the user's cache.
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", _cache.Path);
    }

    public void Dispose()
    {
        var left = Directory.GetFileSystemEntries(_data.Path).Select(Path.GetFileName).Except(ToolFolders).Order().ToList();
        _data.Dispose();
        _cache.Dispose();
        if (left.Count > 0)
            throw new InvalidOperationException(
                $"A test wrote in the user's data folder, as a run without a data folder does: {string.Join(", ", left)}");
    }
}
