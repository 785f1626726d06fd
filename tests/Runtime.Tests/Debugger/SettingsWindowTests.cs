/*
 * Drives the settings page by clicks and checks the debugger's icon, window and scale, also across
 * a relaunch of the game.
 */
namespace Vorlan.Tests;

public sealed class SettingsWindowTests : DebuggerTest
{
    private static (Rect, Rect, float) Layout => (Debugger.IconRect, Debugger.WindowRect, Debugger.WindowScale);

    [Fact]
    public void The_layout_is_stored_while_the_settings_are_selected_and_is_back_after_a_relaunch()
    {
        Open("Console");
        (Debugger.IconRect, Debugger.WindowRect) = (new(1, 2, 3, 4), new(20, 30, 300, 500));
        Game.Step();
        Assert.False(ModuleLocator.Setting.HasSetting("Debugger.Window.X"));

        Open("Other/Settings");
        Click("1.0x");
        Game.Relaunch();
        // The icon gets back its position but not its 3 by 4 size, while the window gets back
        // both.
        Assert.Equal((new Rect(1, 2, 60, 60), new Rect(20, 30, 300, 500), 1f), Layout);

        Open("Other/Settings");
        Click("Reset Layout");
        Assert.Equal((new Rect(800, 10, 60, 60), new Rect(10, 10, 540 - 20, 480), 1.5f), Layout);
    }

    [Fact]
    public void A_held_button_steps_the_scale_in_every_frame_down_to_its_limit()
    {
        Open("Other/Settings");

        Game.Window.Press(GuiScreen.After("Scale:").Area.Center);
        Game.Step(frames: 10);
        // Ten frames at 0.01 each lead from 1.5 to 1.4; a further hundred would pass 0.5, where it
        // stops.
        Assert.Equal(1.4f, Debugger.WindowScale, 0.001f);

        Game.Step(frames: 100);
        Assert.Equal(0.5f, Debugger.WindowScale);
    }
}
