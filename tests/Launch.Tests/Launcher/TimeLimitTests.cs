using System.Diagnostics;
using static Vorlan.Tests.InstalledSample;

namespace Vorlan.Tests;

/// <summary>A run that its time limit ends is a success only if the game was entered, and its entry did not raise.</summary>
public sealed class TimeLimitTests : IDisposable
{
    private const string EntryRaised = "The game's entry GameApp.Entrance raised";

    private readonly InstalledSample _sample = new();

    public void Dispose() => _sample.Dispose();

    [Theory]
    [InlineData("at the start", "", 1, "ProcedureLaunch")]
    [InlineData("at a box", "Error: Cannot fetch version.txt", 1, "资源初始化失败！点击确认重试 原因")]
    [InlineData("in an entry that raised", TestLogicRuns, 1, "InvalidOperationException: The test logic's entrance raises, as its chore says.")]
    [InlineData("in the game", LauncherIsGone, 0, null)]
    public void Time_limit_fails_a_run_that_never_got_into_the_game_and_says_where_it_stood(
        string when, string reached, int exitCode, string? said)
    {
        if (when == "at a box")
            _sample.Server.Stop();
        if (when == "in an entry that raised")
        {
            _sample.PublishTestLogic("2");
            _sample.Folder.Write("Data/chore.txt", "raise");
        }

        using var player = _sample.Play("--quit-after", $"{(reached == "" ? 0 : LongerThanItTakesToReach(reached))}");

        Assert.True(player.WaitForExit() == exitCode, player.Output);
        var lines = player.Lines.Where(line => line.StartsWith("vorlan: ", StringComparison.Ordinal)).ToArray();
        if (said is null)
        {
            Assert.Empty(lines);
            return;
        }

        Assert.Contains(said, Assert.Single(lines));
        Assert.DoesNotContain(LauncherIsGone, player.Output);
        if (when == "in an entry that raised")
        {
            // A fault in code: its trace goes with it.
            Assert.Contains(player.Lines, line => line.StartsWith($"Error: {EntryRaised}", StringComparison.Ordinal));
            Assert.Contains($"Exception: {said}\n   at GameApp.Entrance(", player.Output);
            Assert.Matches(@" in src/GameScripts/Main/Procedure/ProcedureLoadAssembly\.cs:line \d+\n", player.Output);
        }
    }

    /// <summary>A launch to the line, on the same device, tells how long a second one may take, with room to spare.</summary>
    private int LongerThanItTakesToReach(string line)
    {
        var clock = Stopwatch.StartNew();
        using var first = _sample.Play();
        first.WaitForLine(line);
        var taken = clock.Elapsed;
        first.Terminate();
        first.WaitForExit();
        return (int)Math.Ceiling(3 * taken.TotalSeconds) + 5;
    }
}
