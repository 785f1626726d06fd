namespace VorlanEngine;

public static class AppContentDefine
{
    /// <summary>The folder, inside the application's content folder, that holds the built-in packages.</summary>
    public const string RootFolderName = "package";
}
