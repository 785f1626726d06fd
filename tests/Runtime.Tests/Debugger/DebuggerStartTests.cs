namespace Vorlan.Tests;

public sealed class DebuggerStartTests
{
    [Fact]
    public void A_quit_before_the_first_frame_logs_no_failure()
    {
        using var game = TestGame.Create(scene => scene.WithDebugger());

        game.Quit();

        Assert.Empty(game.Failures);
    }

    [Fact]
    public void A_missing_companion_ends_the_start_and_leaves_the_earlier_windows_usable()
    {
        using var game = TestGame.Start(scene => scene.WithDebugger().Without<InstancePoolModule>());
        var debugger = ModuleLocator.Debugger;
        Assert.Contains("Object pool component is invalid.", game.Failures[^1]);
        Assert.Equal((false, null), (debugger.ActiveWindow, debugger.GetDebuggerWindow("Other/Settings")));

        debugger.ActiveWindow = debugger.ShowFullWindow = true;
        game.Step();

        Assert.Contains("Clear All", GuiScreen.Texts);
    }
}
