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

    /// <summary>An update of the README's game that logs and then fails.</summary>
    private const string FailingLogic = """
        cat > GameLogic/Class1.cs <<'END'
        public static class GameApp
        {
            public static void Entrance(object[] arguments)
            {
                Log.Info("Hello from version 2");
                throw new InvalidOperationException("Version 2 has a fault.");
            }
        }
        END
        """;

    /// <summary>The colour of the close button of the window that shows an exception.</summary>
    private static readonly Color CloseButton = Color.FromBytes(0xd9, 0x48, 0x3b);

    [Fact]
    public void The_steps_that_put_a_new_game_in_launch_it_as_written_and_show_its_faults()
    {
        var blocks = Shell().Matches(Section("Put your own game in")).Select(block => block.Groups["code"].Value).ToList();
        var steps = string.Join('\n', blocks);
        Assert.Contains(ReadmePort, steps);
        // The game's folder and its data go to a folder of the test's; home stays, so the repository's build is not redone.
        Assert.Contains(ReadmeFolder, steps);
        using var folder = new TempFolder();
        var port = $"{Loopback.FreePort()}";
        using var screen = new VirtualScreen();

        // They begin at the top of the repository, in a shell that stops at the first command that fails.
        using (var shell = Run(screen, folder, $"cd '{Repository.Root}'\n{steps}".Replace(ReadmePort, port)))
            shell.WaitForLine("Hello from version 1");

        // An update as the README says, whose code fails: the player sees the exception rather than a black screen.
        var publish = blocks.Single(block => block.Contains("vorlan-content build")).TrimEnd().Split('\n')[^4..];
        var play = blocks.Single(block => block.Contains("vorlan --app"));
        var update = string.Join('\n', [FailingLogic, .. publish.Select(line => line.Replace("--version 1", "--version 2")), play]);
        var tools = $"{Path.GetDirectoryName(Repository.Player)}:{Path.GetDirectoryName(Repository.ContentTool)}";
        using var updated = Run(
            screen, folder, $"cd '{folder["mygame"]}'\n{update}".Replace(ReadmePort, port),
            ("PATH", $"{tools}:{Environment.GetEnvironmentVariable("PATH")}"));

        updated.WaitForLine("Hello from version 2");
        updated.WaitForLine("Version 2 has a fault.");
        // The published code carries its own line numbers.
        updated.WaitForLine("Class1.cs:line 6");
        screen.WaitFor(ShowsCloseButton).Keep("readme-exception");
    }

    private static ChildProcess Run(
        VirtualScreen screen, TempFolder folder, string commands, params (string Name, string? Value)[] environment) =>
        screen.Start(
            "bash", ["-euo", "pipefail", "-c", commands.Replace(ReadmeFolder, folder["mygame"])],
            [("XDG_DATA_HOME", folder["data"]), .. environment]);

    private static bool ShowsCloseButton(Picture picture)
    {
        var seen = 0;
        for (var y = 0; y < picture.Height; y += 4)
        {
            for (var x = 0; x < picture.Width; x += 4)
                seen += picture.Shows(new(x, y), CloseButton) ? 1 : 0;
        }
        return seen > 100;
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
