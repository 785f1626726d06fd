namespace Vorlan.Platform;

/// <summary>The full paths of the application's folders. The writable ones are created by whoever first writes there.</summary>
public static class AppFolders
{
    public static string Application => Path.GetFullPath(Engine.Current.Options.AppFolder);

    public static string Scenes => Path.Combine(Application, "Scenes");

    public static string Resources => Path.Combine(Application, "Resources");

    /// <summary>Optional. The assemblies here are loaded before the first scene.</summary>
    public static string Assemblies => Path.Combine(Application, "Assemblies");

    /// <summary>Read-only files that ship with the application, the built-in packages among them.</summary>
    public static string Content => Path.Combine(Application, "Content");

    /// <summary>Holds all that a run writes.</summary>
    public static string PersistentData => PersistentDataOf(Engine.Current.Options.DataFolder, App.Identifier);

    /// <summary>For files that may be deleted between runs.</summary>
    public static string TemporaryCache => TemporaryCacheOf(PersistentData);

    /// <summary>
    /// Where <see cref="PersistentData"/> will be for an engine started with that data folder, known before it starts.
    /// </summary>
    /// <param name="dataFolder">As <see cref="EngineOptions.DataFolder"/>: null for the user's own.</param>
    public static string PersistentDataFor(string? dataFolder, AppDescription app) => PersistentDataOf(dataFolder, app.Identifier);

    /// <summary>
    /// Where <see cref="TemporaryCache"/> will be for an engine started with that data folder, known before it starts.
    /// </summary>
    /// <param name="dataFolder">As <see cref="EngineOptions.DataFolder"/>: null for the user's own.</param>
    public static string TemporaryCacheFor(string? dataFolder, AppDescription app) =>
        TemporaryCacheOf(PersistentDataOf(dataFolder, app.Identifier));

    /// <summary>
    /// A path as a player may be shown it: within the data folder or the application folder where it lies in one,
    /// so that no message gives away the local layout of the machine; any other path as it is.
    /// </summary>
    public static string Within(string path)
    {
        var full = Path.GetFullPath(path);
        foreach (var folder in (ReadOnlySpan<string>)[PersistentData, Application])
        {
            var relative = Path.GetRelativePath(folder, full);
            if (relative != "." && !relative.StartsWith("..", StringComparison.Ordinal) && !Path.IsPathRooted(relative))
                return relative;
        }

        return path;
    }

    private static string PersistentDataOf(string? dataFolder, string identifier) => Path.GetFullPath(dataFolder ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        identifier));

    private static string TemporaryCacheOf(string persistentData) => Path.Combine(persistentData, "Temporary");
}
