namespace Vorlan.Tests;

public sealed class RefusalTests
{
    [Theory]
    [InlineData("", "--app")]
    [InlineData("--app APP --fast", "--fast")]
    [InlineData("--app APP --quit-after soon", "--quit-after")]
    [InlineData("--app APP --quit-after -1", "--quit-after")]
    [InlineData("--app APP --headless --screenshot shot.png", "needs a window")]
    [InlineData("--app APP/nowhere", "nowhere: the application folder does not exist")]
    [InlineData("--app APP/Scenes", "app.json: the file does not exist")]
    [InlineData("--app APP --device APP/phone.json", "phone.json: the file does not exist")]
    [InlineData("--app APP --headless --data APP/app.json", "app.json: cannot be written")]
    [InlineData("--app APP", "There is no display")]
    public void Bad_command_line_gets_one_clear_line(string line, string expected)
    {
        using var app = new TestApp();
        using var player = ChildProcess.Player(
            [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Replace("APP", app.Folder["App"]))]);

        AssertRefused(player, expected);
    }

    [Theory]
    [InlineData("""{ "name": "Hero" """, "Main.json: line 5 is not valid JSON")]
    [InlineData("""{ "name": "Hero", "components": [ { "type": "Jetpack" } ] }""", "'Jetpack'")]
    [InlineData(
        """{ "name": "Hero", "components": [ { "type": "Camera", "zoom": 2 } ] }""", "/Hero, Camera: there is no member 'zoom'")]
    public void Broken_scene_gets_one_clear_line(string objects, string expected)
    {
        using var app = new TestApp(objects);
        using var player = ChildProcess.Player([.. app.Arguments, "--headless"]);

        AssertRefused(player, expected);
    }

    [Fact]
    public void Driver_without_OpenGL_3_3_gets_one_clear_line()
    {
        using var app = new TestApp();
        using var screen = new VirtualScreen();
        using var player = screen.Start(Repository.Player, app.Arguments, ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        AssertRefused(player, "OpenGL 3.3 is not available");
    }

    private static void AssertRefused(ChildProcess player, string expected)
    {
        Assert.InRange(player.WaitForExit(), 1, 2);
        // The start-up hooks have logged their tagged lines by the time a scene is read.
        var line = Assert.Single(player.Lines, line => !line.StartsWith('['));
        Assert.StartsWith("vorlan: ", line);
        Assert.Contains(expected, line);
    }
}
