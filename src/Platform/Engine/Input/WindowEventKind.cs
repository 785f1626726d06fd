/*
 * Sorts window events, so that InputService can route each by its kind.
 */
namespace Vorlan.Platform;

public enum WindowEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    PointerCancel,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    LowMemory,
    Close,
}
