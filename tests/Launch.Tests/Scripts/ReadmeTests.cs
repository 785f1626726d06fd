using System.Text.RegularExpressions;

namespace Vorlan.Tests;

// Both build parts of the repository, and two builds of one project must not overlap.
[Collection("Builds in the repository")]
public sealed partial class ReadmeTests
{
    /// <summary>The port on which the README serves a new game's packages; here a free one takes its place.</summary>
    private const string ReadmePort = "8090";

    [Fact]
    public void The_steps_that_put_a_new_game_in_launch_it_as_written()
    {
        var steps = string.Join('\n', Shell().Matches(Section("Put your own game in")).Select(block => block.Groups["code"].Value));
        Assert.Contains(ReadmePort, steps);
        // A home of its own holds the new game's folder and its data; the packages that it restores are the usual ones.
        using var home = new TempFolder();
        var realHome = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var nugetSettings = Path.Combine(realHome, ".nuget/NuGet/NuGet.Config");
        if (File.Exists(nugetSettings))
            home.Write(".nuget/NuGet/NuGet.Config", File.ReadAllBytes(nugetSettings));
        var packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES") ?? Path.Combine(realHome, ".nuget/packages");
        using var screen = new VirtualScreen();

        // They begin at the top of the repository, in a shell that stops at the first command that fails.
        using var shell = screen.Start(
            "bash", ["-euo", "pipefail", "-c", $"cd '{Repository.Root}'\n{steps.Replace(ReadmePort, $"{Loopback.FreePort()}")}"],
            ("HOME", home.Path), ("XDG_DATA_HOME", null), ("NUGET_PACKAGES", packages));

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
