using System.Text.RegularExpressions;

namespace Vorlan.Tests;

// Both build parts of the repository, and two builds of one project must not overlap.
[Collection("Builds in the repository")]
public sealed partial class ReadmeTests
{
    /// <summary>The port on which the README serves a new game's packages; here a free one takes its place.</summary>
    private const string ReadmePort = "8090";

    /// <summary>The folder in which the README puts a new game.</summary>
    private const string ReadmeFolder = "~/mygame";

    [Fact]
    public void The_steps_that_put_a_new_game_in_launch_it_as_written()
    {
        var steps = string.Join('\n', Shell().Matches(Section("Put your own game in")).Select(block => block.Groups["code"].Value));
        Assert.Contains(ReadmePort, steps);
        // The game's folder and its data go to a folder of the test's; home stays, so the repository's build is not redone.
        Assert.Contains(ReadmeFolder, steps);
        using var folder = new TempFolder();
        var commands = steps.Replace(ReadmePort, $"{Loopback.FreePort()}").Replace(ReadmeFolder, folder["mygame"]);
        using var screen = new VirtualScreen();

        // They begin at the top of the repository, in a shell that stops at the first command that fails.
        using var shell = screen.Start(
            "bash", ["-euo", "pipefail", "-c", $"cd '{Repository.Root}'\n{commands}"], ("XDG_DATA_HOME", folder["data"]));

        shell.WaitForLine("Hello from version 1");
    }

    private static string Section(string heading)
    {
        var readme = File.ReadAllText(Repository.PathOf("README.md"));
        var start = readme.IndexOf($"\n## {heading}\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"The README has no section \"{heading}\".");
        var end = readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal);
        return readme[start..(end < 0 ? readme.Length : end)];
    }

    [GeneratedRegex(@"^```sh\n(?<code>.*?)^```$", RegexOptions.Multiline | RegexOptions.Singleline)]
    private static partial Regex Shell();
}
