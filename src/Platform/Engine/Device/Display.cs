namespace Vorlan.Platform;

/// <summary>
/// The screen that the game is drawn on, in pixels from its bottom left. It changes when the window is resized.
/// </summary>
public static class Display
{
    /// <summary>A <see cref="SleepTimeout"/> that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves it to the system.</summary>
    public const int SystemSleepTimeout = -2;

    /// <summary>The size of the screen when no device profile gives one.</summary>
    public static Vector2 DefaultSize => new(540, 960);

    public static Vector2 Size => Window.Size is { X: >= 1, Y: >= 1 } size ? size : ProfileSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>The profile's, else the monitor's, else 0.</summary>
    public static float Dpi => Device.Profile?.Dpi ?? Monitor?.Dpi ?? 0;

    /// <summary>The part that no notch covers: the profile's, stretched with the window, else all.</summary>
    public static Rect SafeArea => Device.Profile?.SafeArea is { } area
        ? Rect.Between(area.Min * Size / ProfileSize, area.Max * Size / ProfileSize)
        : Rect.Between(Vector2.Zero, Size);

    /// <summary>Measured afresh; null when running headless.</summary>
    public static MonitorFacts? Monitor => Window.Monitor;

    /// <summary>
    /// Seconds, or one of the two constants. A desktop keeps its own time-out for all but <see cref="NeverSleep"/>.
    /// </summary>
    public static int SleepTimeout
    {
        get => Engine.Service<InputService>().SleepTimeout;
        set => (Engine.Service<InputService>().SleepTimeout, Window.KeepsScreenAwake) = (value, value == NeverSleep);
    }

    private static IWindow Window => Engine.Current.Options.Window;

    private static Vector2 ProfileSize => Device.Profile?.ScreenSize ?? DefaultSize;
}
