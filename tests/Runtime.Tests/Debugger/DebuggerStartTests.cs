/*
 * Covers starts of the debugger that are cut short, by quitting early or by a missing module.
 * Without the instance pool module the start stops partway, and the tests check which windows and
 * stored settings are already in effect by then.
 */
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
        // The settings window comes after the point where the start ended, so it was never
        // registered.
        Assert.Equal((false, null), (debugger.ActiveWindow, debugger.GetDebuggerWindow("Other/Settings")));

        debugger.ActiveWindow = debugger.ShowFullWindow = true;
        game.Step();

        Assert.Contains("Clear All", GuiScreen.Texts);
    }

    [Fact]
    public void A_start_that_ends_early_takes_the_stored_window_but_leaves_the_icon_to_the_settings_window()
    {
        using var game = TestGame.Start(scene => scene.WithDebugger().Without<InstancePoolModule>());
        // The values all differ from the defaults, so it shows which ones were read.
        float[] stored = [1, 2, 20, 30, 300, 500, 2];
        string[] keys = ["Icon.X", "Icon.Y", "Window.X", "Window.Y", "Window.Width", "Window.Height", "Window.Scale"];
        for (var index = 0; index < keys.Length; index++)
            ModuleLocator.Setting.SetFloat("Debugger." + keys[index], stored[index]);

        game.Relaunch();

        var debugger = ModuleLocator.Debugger;
        // The window takes the stored position, size and scale, but the icon keeps its default
        // place instead of 1, 2, as the settings window that would apply it is missing.
        Assert.Equal(
            (new Rect(800, 10, 60, 60), new Rect(20, 30, 300, 500), 2f),
            (debugger.IconRect, debugger.WindowRect, debugger.WindowScale));
    }
}
