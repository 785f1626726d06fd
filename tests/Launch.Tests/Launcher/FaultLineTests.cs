/*
 * Runs the player against an installed sample that was spoiled beforehand, and checks that its
 * output tells the fault in a single line without stack frames. Each test harms one thing (the
 * disk, a file's mode, a template or the game logic), starts the player and ends it through
 * QuitAt, which demands exit code 0 and returns the logged errors. xUnit builds a new instance for
 * each test case, so each one has a sample of its own.
 */
using System.Runtime.Versioning;
using static Vorlan.Tests.InstalledSample;

namespace Vorlan.Tests;

/// <summary>A fault of a file, a folder or content is told in one line that names the file; a stack trace means a bug.</summary>
public sealed class FaultLineTests : IDisposable
{
    private readonly InstalledSample _sample = new();

    public void Dispose() => _sample.Dispose();

    [Fact]
    public void Settings_that_a_read_only_disk_refuses_are_told_once()
    {
        using var disk = SmallDisk.TryMount() ?? throw Xunit.Sdk.SkipException.ForSkip(SmallDisk.Unavailable);
        _sample.DataFolder = Path.Combine(disk.Path, "Data");
        // This launch runs while the disk can still be written and must log no error, so the
        // refusal seen later comes from the remount alone.
        _sample.PlayTo(TitleIsUp);
        disk.MakeReadOnly();

        using var player = _sample.Play();
        player.QuitAt(TitleIsUp);

        var refusal = Assert.Single(player.Lines, line => line.Contains("Save settings failure"));
        Assert.Contains("VorlanGamesSetting.dat", refusal);
        Assert.Contains("Read-only file system", refusal);
        AssertNoTrace(player);
    }

    [Theory]
    [InlineData("VorlanGamesSetting.dat", "Save settings failure")]
    [InlineData("preferences.json", "The preferences in")]
    public void File_that_the_player_may_not_read_is_left_for_a_launch_that_may(string file, string refusal)
    {
        if (OperatingSystem.IsWindows())
            throw Xunit.Sdk.SkipException.ForSkip("A file's modes are those of Unix.");
        _sample.PlayTo(TitleIsUp);
        var path = Path.Combine(_sample.DataFolder, file);
        // The bytes are taken before the mode is removed, because afterwards the test itself may
        // be unable to read them.
        var saved = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.None);

        using var player = PlayAsAPlayer();
        player.QuitAt(TitleIsUp);

        var told = Assert.Single(player.Lines, line => line.Contains(refusal));
        Assert.Contains(file, told);
        Assert.Contains("denied", told);
        AssertNoTrace(player);
        // Gives the right to read back to the owner, so that the comparison below works for a test
        // that does not run as root.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(saved, File.ReadAllBytes(path));
        // An unreadable file must not be taken for a damaged one and set aside under another name.
        Assert.Empty(Directory.GetFiles(_sample.DataFolder, "*.damaged*"));
    }

    [Theory]
    [InlineData("App/Resources/AssetLoad/UILoadUpdate.json", "")]
    [InlineData("Sources/DefaultPackage/Screens/TitleScreen.json", "2")]
    public void Template_with_a_mistake_is_one_line(string template, string version)
    {
        var path = _sample.Folder[template];
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"size\"", "\"sise\""));
        // A template under Sources reaches the player only by being published, while the one under
        // App is read from the installation, so its version stays empty.
        if (version != "")
            _sample.Publish(version);

        using var player = _sample.Play();
        var failure = Assert.Single(player.QuitAt(LauncherIsGone));

        // For UILoadUpdate.json the line must hold "UILoadUpdate.json: /UILoadUpdate/", the file
        // and then the path inside it.
        Assert.Contains($"{Path.GetFileName(template)}: /{Path.GetFileNameWithoutExtension(template)}/", failure);
        Assert.Contains("there is no member 'sise'", failure);
        AssertNoTrace(player);
    }

    [Fact]
    public void Missing_game_logic_is_named_in_one_line()
    {
        _sample.WithHotUpdate(new { enable = false });

        using var player = _sample.Play();
        // The line waited for is the error itself; Single then shows that no second error came
        // with it.
        var failure = Assert.Single(player.QuitAt("Main logic assembly"));

        Assert.Equal("Error: Main logic assembly missing. 'GameLogic.dll' is not among the loaded assemblies.", failure);
        AssertNoTrace(player);
    }

    [Fact]
    public void Game_logic_that_is_no_assembly_is_named_in_one_line()
    {
        _sample.Publish("2", (LogicFile, "These bytes were never compiled."));

        using var player = _sample.Play();
        var failure = Assert.Single(player.QuitAt("is no assembly"));

        Assert.StartsWith("Error: GameLogic.dll is no assembly that can be loaded: ", failure);
        AssertNoTrace(player);
    }

    /// <summary>
    /// A launch by a user whom the file system holds to its modes, as a player is: root reads any file. Root hands the data
    /// folder to nobody and plays as nobody, from a copy of the player installed where nobody may enter: the checkout may lie
    /// in a folder that only its owner may enter, such as root's home.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private ChildProcess PlayAsAPlayer()
    {
        if (!Environment.IsPrivilegedProcess)
            return _sample.Play();
        // The execute bit lets nobody pass through the folder without listing it; the OR keeps the
        // modes that were already set.
        File.SetUnixFileMode(_sample.Folder.Path, File.GetUnixFileMode(_sample.Folder.Path) | UnixFileMode.OtherExecute);
        var installed = _sample.Folder["Player"];
        // The target must not exist yet, or cp would put the player's folder inside it and the
        // path built below would be wrong.
        using (var copy = new ChildProcess("cp", ["-R", Path.GetDirectoryName(Repository.Player)!, installed]))
            Assert.Equal(0, copy.WaitForExit());
        // Changes the owner but not the modes, so a file whose mode was set to none stays
        // unreadable to its new owner.
        using (var chown = new ChildProcess("chown", ["-R", "nobody:nogroup", _sample.DataFolder]))
            Assert.Equal(0, chown.WaitForExit());
        string[] asNobody = ["--reuid=nobody", "--regid=nogroup", "--clear-groups"];
        var player = Path.Combine(installed, Path.GetFileName(Repository.Player));
        return new ChildProcess(
            "setpriv", [.. asNobody, player, .. _sample.Arguments, "--headless"], ("DISPLAY", null), ("WAYLAND_DISPLAY", null));
    }

    /// <summary>
    /// Three spaces and "at" are how .NET begins each frame of a printed stack trace.
    /// </summary>
    private static void AssertNoTrace(ChildProcess player) =>
        Assert.DoesNotContain(player.Lines, line => line.StartsWith("   at ", StringComparison.Ordinal));
}
