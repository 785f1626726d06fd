namespace VorlanEngine;

/// <summary>The version of the framework, and the game's as the installed helper reports it.</summary>
public static class Version
{
    private const string KelbrinVersionString = "2023.08.13";

    private static IVersionHelper? s_VersionHelper;

    public interface IVersionHelper
    {
        string GameVersion { get; }

        int InternalGameVersion { get; }
    }

    public static string KelbrinVersion => KelbrinVersionString;

    public static string GameVersion => s_VersionHelper?.GameVersion ?? string.Empty;

    public static int InternalGameVersion => s_VersionHelper?.InternalGameVersion ?? 0;

    public static void SetVersionHelper(IVersionHelper? versionHelper) => s_VersionHelper = versionHelper;
}
