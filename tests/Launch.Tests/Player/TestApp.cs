namespace Vorlan.Tests;

/// <summary>An application folder with one scene. Its camera shows 100 pixels to the unit, on blue.</summary>
public sealed class TestApp : IDisposable
{
    public static readonly Color Background = new(0, 0, 1);

    /// <param name="objects">The scene's objects after the camera, as JSON with commas between.</param>
    public TestApp(string objects = "")
    {
        Folder.Write("App/app.json", TestEngine.AppJson("", "Main"));
        Folder.Write("App/Scenes/Main.json", $$"""
            { "objects": [
              { "name": "Camera", "components": [
                { "type": "Transform", "localPosition": [0, 0, -10] },
                { "type": "Camera", "orthographicSize": 4.8, "background": "blue" } ] },
              {{objects}} ] }
            """);
    }

    public TempFolder Folder { get; } = new();

    public string[] Arguments => ["--app", Folder["App"], "--data", Folder["Data"]];

    public void AddPicture(string name, Picture picture) => Folder.Write($"App/Resources/{name}.png", picture.ToPng());

    public ChildProcess Play(VirtualScreen screen, params string[] options) =>
        screen.Start(Repository.TestPlayer, [.. Arguments, .. options]);

    public ChildProcess PlayHeadless(params string[] options) =>
        new(Repository.TestPlayer, [.. Arguments, "--headless", .. options]);

    public void Dispose() => Folder.Dispose();
}
