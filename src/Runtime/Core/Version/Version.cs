namespace VorlanEngine;

/// <summary>The version of the framework, and the game's as the installed helper reports it.</summary>
public static class Version
{
    private const string KelbrinVersionString = "2023.08.13";

    private static IVersionHelper? _versionHelper;

    public interface IVersionHelper
    {
        string GameVersion { get; }

        int InternalGameVersion { get; }
    }

    public static string KelbrinVersion => KelbrinVersionString;

    public static string GameVersion => _versionHelper?.GameVersion ?? string.Empty;

    public static int InternalGameVersion => _versionHelper?.InternalGameVersion ?? 0;

    public static void SetVersionHelper(IVersionHelper? versionHelper) => _versionHelper = versionHelper;
}
