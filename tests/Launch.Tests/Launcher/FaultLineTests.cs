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
    [InlineData("App/Resources/AssetLoad/UILoadUpdate.json", "")]
    [InlineData("Sources/DefaultPackage/Screens/TitleScreen.json", "2")]
    public void Template_with_a_mistake_is_one_line(string template, string version)
    {
        var path = _sample.Folder[template];
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"size\"", "\"sise\""));
        if (version != "")
            _sample.Publish(version);

        using var player = _sample.Play();
        var failure = Assert.Single(player.QuitAt(LauncherIsGone));

        Assert.Contains($"{Path.GetFileName(template)}: /{Path.GetFileNameWithoutExtension(template)}/", failure);
        Assert.Contains("there is no member 'sise'", failure);
        AssertNoTrace(player);
    }

    [Fact]
    public void Missing_game_logic_is_named_in_one_line()
    {
        _sample.WithHotUpdate(new { enable = false });

        using var player = _sample.Play();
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

    private static void AssertNoTrace(ChildProcess player) =>
        Assert.DoesNotContain(player.Lines, line => line.StartsWith("   at ", StringComparison.Ordinal));
}
