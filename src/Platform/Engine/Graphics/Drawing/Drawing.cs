namespace Vorlan.Platform;

/// <summary>
/// The frame's three draw lists, bottom to top. Add to them up to the present phase; the next frame empties them.
/// </summary>
public static class Drawing
{
    /// <summary>What the cameras see.</summary>
    public static DrawList World => Service.World;

    /// <summary>In screen pixels, over the world: the canvases.</summary>
    public static DrawList Screen => Service.Screen;

    /// <summary>In screen pixels, over everything: the immediate-mode GUI.</summary>
    public static DrawList Overlay => Service.Overlay;

    /// <summary>How many draw calls the last frame took.</summary>
    public static int DrawCalls => Service.DrawCalls;

    /// <summary>Null when running headless.</summary>
    public static GpuFacts? Gpu => Engine.Current.Options.Renderer.Gpu;

    private static DrawingService Service => Engine.Service<DrawingService>();

    /// <summary>Draws the last frame again, for a host whose engine is paused.</summary>
    public static void Repaint() => Service.Render();
}
