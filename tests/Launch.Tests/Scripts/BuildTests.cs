namespace Vorlan.Tests;

// It builds a part of the repository, and two builds of one project must not overlap.
[Collection("Builds in the repository")]
public sealed class BuildTests
{
    [Fact]
    public void A_build_that_finds_nothing_new_writes_nothing_where_players_run()
    {
        // The first build brings the folder up to date, whatever ran before; the second must leave every file as it is.
        Build();
        var before = Files(Path.GetDirectoryName(Repository.Player)!);
        Build();

        Assert.Equal(before, Files(Path.GetDirectoryName(Repository.Player)!));
    }

    private static void Build()
    {
        using var build = new ChildProcess(
            "dotnet", ["build", Repository.PathOf("src/Desktop/Vorlan.Desktop.csproj"), "--configuration", "Release", "--verbosity", "quiet"]);
        Assert.True(build.WaitForExit() == 0, build.Output);
    }

    /// <summary>Each file of the folder by its inode, time and size, so that one written again, even as it was, shows.</summary>
    private static string Files(string folder)
    {
        using var stat = new ChildProcess("stat", ["--format=%n %i %Y %s", .. Directory.GetFiles(folder).Order()]);
        Assert.Equal(0, stat.WaitForExit());
        return stat.Output;
    }
}
