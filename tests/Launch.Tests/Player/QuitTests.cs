/*
 * Ends a running player by window button or signal, with and without a window, and checks that it
 * still shuts down in order and exits with zero.
 */
namespace Vorlan.Tests;

public sealed class QuitTests
{
    [Theory]
    [InlineData("close button", false)]
    [InlineData("Ctrl-C", false)]
    [InlineData("SIGTERM", false)]
    [InlineData("Ctrl-C", true)]
    [InlineData("SIGTERM", true)]
    public void Every_way_out_runs_the_quit_and_destruction_steps_and_exits_with_zero(string way, bool isHeadless)
    {
        using var app = new TestApp("""{ "components": [ { "type": "StepReporter" } ] }""");
        using var screen = isHeadless ? null : new VirtualScreen();
        using var player = screen is null ? app.PlayHeadless() : app.Play(screen);
        // Leaving earlier could end the player before the component exists that reports the steps.
        player.WaitForLine("started");

        Action leave = way switch { "Ctrl-C" => player.Interrupt, "SIGTERM" => player.Terminate, _ => screen!.CloseWindow };
        leave();

        Assert.Equal(0, player.WaitForExit());
        // Compares the whole list, so a missing, repeated or swapped step fails.
        Assert.Equal(["quit step", "destroy step"], player.Lines.Where(line => line.EndsWith(" step")));
    }
}
