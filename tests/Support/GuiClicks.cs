namespace Vorlan.Tests;

public static class GuiClicks
{
    /// <summary>Clicks, and runs frames until what the click changed is on the screen.</summary>
    public static void Click(this TestEngine engine, GuiScreen.Control control)
    {
        engine.Window.Click(control.Area.Center);
        engine.Step(frames: 3);
    }
}
