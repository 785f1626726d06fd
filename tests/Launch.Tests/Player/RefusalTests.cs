/*
 * Starts the player under conditions it must refuse: bad arguments, a data folder in use, broken
 * scenes and an old graphics driver. Most cases end in AssertRefused, which demands a failing exit
 * code and one plain message. The data folder test compares its message in full, as it names the
 * folder, and also checks that a killed player leaves the folder free.
 */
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
        // Only the capital APP becomes the real folder, since Replace heeds case and leaves the
        // option --app alone. The empty line yields no arguments at all.
        using var player = new ChildProcess(
            Repository.Player,
            [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.Replace("APP", app.Folder["App"]))],
            ("DISPLAY", null), ("WAYLAND_DISPLAY", null), ("XDG_DATA_HOME", app.Folder["Home"]));

        AssertRefused(player, expected);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Second_player_on_a_data_folder_in_use_stops_and_a_killed_one_keeps_nobody_out(bool namesTheFolder)
    {
        using var app = new TestApp("""{ "components": [ { "type": "StepReporter" } ] }""");
        string[] arguments = namesTheFolder ? [.. app.Arguments, "--headless"] : ["--app", app.Folder["App"], "--headless"];
        // Without --data the folder is expected under XDG_DATA_HOME, named com.example.test.
        var folder = namesTheFolder ? app.Folder["Data"] : Path.Combine(app.Folder["Home"], "com.example.test");
        ChildProcess Play() => new(Repository.TestPlayer, arguments, ("XDG_DATA_HOME", app.Folder["Home"]));
        using var first = Play();
        // The first player must be up, and so hold the folder, before the second one tries.
        first.WaitForLine("started");

        using (var second = Play())
        {
            Assert.Equal(1, second.WaitForExit());
            Assert.Equal($"vorlan: {folder}: another player is using this data folder.", Assert.Single(second.Lines));
        }

        // A killed process runs no shutdown steps, so the third can start only if the claim on the
        // folder ends with the process.
        first.Kill();
        using var third = Play();
        third.WaitForLine("started");
    }

    /// <summary>
    /// TestApp puts the objects on the fifth line of the scene, where the unclosed brace of the
    /// first row meets the closing bracket.
    /// </summary>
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
        // Mesa reports the version given here. The virtual screen is needed so that the missing
        // display is not what gets refused.
        using var player = screen.Start(Repository.Player, app.Arguments, ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        AssertRefused(player, "OpenGL 3.3 is not available");
    }

    private static void AssertRefused(ChildProcess player, string expected)
    {
        // Either code counts as a refusal, while a crash by signal or a normal exit does not.
        Assert.InRange(player.WaitForExit(), 1, 2);
        // The start-up hooks have logged their tagged lines by the time a scene is read.
        var line = Assert.Single(player.Lines, line => !line.StartsWith('['));
        Assert.StartsWith("vorlan: ", line);
        Assert.Contains(expected, line);
    }
}
