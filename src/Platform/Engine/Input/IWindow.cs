namespace Vorlan.Platform;

/// <summary>The screen and the input devices. Sizes and positions are in pixels, from the bottom left.</summary>
public interface IWindow
{
    Vector2 Size { get; }

    /// <summary>What the system says of the monitor that shows the window; null without one.</summary>
    MonitorFacts? Monitor { get; }

    /// <summary>What the system says of the machine's devices; null when there is no system to ask.</summary>
    HardwareFacts? Hardware { get; }

    string Clipboard { get; set; }

    /// <summary>Where text is being edited, for the input method to stand beside; null while none is.</summary>
    Rect? TextArea { get; set; }

    bool KeepsScreenAwake { get; set; }

    /// <summary>Takes the oldest waiting event.</summary>
    bool TryTakeEvent(out WindowEvent next);
}
