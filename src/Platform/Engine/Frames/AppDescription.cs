namespace Vorlan.Platform;

/// <summary>The content of an application's app.json.</summary>
public sealed class AppDescription
{
    [SceneData] public string Name { get; private set; } = "";

    [SceneData] public string Version { get; private set; } = "1.0.0";

    /// <summary>Names the default data folder, so it holds only letters, digits, points, hyphens and underscores.</summary>
    [SceneData] public string Identifier { get; private set; } = "";

    [SceneData] public string[] Scenes { get; private set; } = [];

    [SceneData] public string PublicKey { get; private set; } = "";

    /// <exception cref="DataException">The folder is missing, or its app.json is missing or wrong.</exception>
    public static AppDescription Read(string appFolder)
    {
        if (!Directory.Exists(appFolder))
            throw new DataException(appFolder, "the application folder does not exist.");
        var path = Path.Combine(appFolder, "app.json");
        var app = DataFile.Read<AppDescription>(path);
        if (app.Name.Length == 0)
            throw new DataException(path, "the application needs a name.");
        if (!IsFolderName(app.Identifier))
            throw new DataException(path, "the application needs an identifier such as \"com.example.game\".");
        return app;
    }

    private static bool IsFolderName(string text) =>
        text.Trim('.').Length > 0 && text.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '_');
}
