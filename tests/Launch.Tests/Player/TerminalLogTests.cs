/*
 * Runs the same logging scene once through a pipe and once on a terminal, and compares how the
 * tagged text comes out.
 */
namespace Vorlan.Tests;

public sealed class TerminalLogTests
{
    [Fact]
    public void Tags_become_colours_on_a_terminal_and_are_dropped_elsewhere()
    {
        using var app = new TestApp("""{ "components": [ { "type": "StepReporter" } ] }""");
        // The quotes keep each word whole for the shell that script hands the command to.
        var command = string.Join(' ', app.Arguments.Prepend(Repository.TestPlayer).Select(word => $"'{word}'"));

        using var piped = app.PlayHeadless("--quit-after", "0");
        Assert.StartsWith("started 你好 <540, 960>", piped.WaitForLine("started"));
        Assert.Equal(0, piped.WaitForExit());

        // The script tool gives the player a pseudo-terminal, which a plain child process lacks.
        using var terminal =
            new ChildProcess("script", ["-qc", $"{command} --headless --quit-after 0", "/dev/null"], ("NO_COLOR", null));
        Assert.Contains("\e[1m\e[38;2;255;0;0mstarted\e[0m 你好", terminal.WaitForLine("started"), StringComparison.Ordinal);
    }
}
