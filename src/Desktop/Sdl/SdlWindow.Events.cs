/*
 * Translates SDL's event queue into the engine's window events, one for each call of TryTakeEvent.
 * Translate picks the kind; Mouse and Finger convert positions from SDL's, which run down from the
 * top left, to pixels that run up from the bottom left. Finger also keeps the list of fingers that
 * are down, so events must be taken in the order SDL queued them.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Vorlan.Desktop;

public sealed unsafe partial class SdlWindow
{
    // SDL's finger ids are arbitrary numbers. Ours are places in this list, the lowest free one for each new finger.
    private readonly List<SDL_FingerID?> _fingers = [];

    public bool TryTakeEvent(out WindowEvent next)
    {
        SDL_Event raw;
        // Events with no translation are skipped here rather than returned, so false means that
        // the queue is empty and not merely that the next event was of no interest.
        while (SDL_PollEvent(&raw))
        {
            if (Translate(raw) is { } translated)
            {
                next = translated;
                return true;
            }
        }
        next = default;
        return false;
    }

    private WindowEvent? Translate(in SDL_Event raw) => raw.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => Mouse(WindowEventKind.PointerMove, raw.motion.x, raw.motion.y),
        SDL_EVENT_MOUSE_BUTTON_DOWN when IdOf(raw.button.Button) is { } id =>
            Mouse(WindowEventKind.PointerDown, raw.button.x, raw.button.y) with { PointerId = id },
        SDL_EVENT_MOUSE_BUTTON_UP when IdOf(raw.button.Button) is { } id =>
            Mouse(WindowEventKind.PointerUp, raw.button.x, raw.button.y) with { PointerId = id },
        SDL_EVENT_MOUSE_WHEEL =>
            Mouse(WindowEventKind.Wheel, raw.wheel.mouse_x, raw.wheel.mouse_y) with { Wheel = new(raw.wheel.x, raw.wheel.y) },
        SDL_EVENT_FINGER_DOWN => Finger(WindowEventKind.PointerDown, raw.tfinger),
        SDL_EVENT_FINGER_MOTION => Finger(WindowEventKind.PointerMove, raw.tfinger),
        SDL_EVENT_FINGER_UP => Finger(WindowEventKind.PointerUp, raw.tfinger),
        SDL_EVENT_FINGER_CANCELED => Finger(WindowEventKind.PointerCancel, raw.tfinger),
        SDL_EVENT_KEY_DOWN => new(WindowEventKind.KeyDown) { Key = SdlKeys.Translate(raw.key.key) },
        SDL_EVENT_KEY_UP => new(WindowEventKind.KeyUp) { Key = SdlKeys.Translate(raw.key.key) },
        SDL_EVENT_TEXT_INPUT => new(WindowEventKind.Text) { Text = raw.text.GetText() ?? "" },
        SDL_EVENT_TEXT_EDITING => new(WindowEventKind.Composition) { Text = raw.edit.GetText() ?? "" },
        SDL_EVENT_WINDOW_FOCUS_GAINED => new(WindowEventKind.FocusGained),
        SDL_EVENT_WINDOW_FOCUS_LOST => new(WindowEventKind.FocusLost),
        SDL_EVENT_WINDOW_MINIMIZED => new(WindowEventKind.Paused),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED => new(WindowEventKind.Resumed),
        SDL_EVENT_LOW_MEMORY => new(WindowEventKind.LowMemory),
        SDL_EVENT_QUIT => new(WindowEventKind.Close),
        _ => null,
    };

    /// <summary>
    /// Null for the remaining buttons makes the when clauses in Translate fail, so their presses
    /// and releases fall through to the last arm and are dropped.
    /// </summary>
    private static int? IdOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Pointer.MouseId,
        SDLButton.SDL_BUTTON_RIGHT => Pointer.RightButtonId,
        SDLButton.SDL_BUTTON_MIDDLE => Pointer.MiddleButtonId,
        _ => null,
    };

    /// <summary>
    /// SDL measures the mouse in points, hence the density. The extra 1 maps pixel rows to pixel
    /// rows: in a window 600 pixels high at density 1, y = 0 becomes 599 and y = 599 becomes 0.
    /// </summary>
    private WindowEvent Mouse(WindowEventKind kind, float x, float y) =>
        new(kind) { Position = new(x * Density, Size.Y - 1 - y * Density) };

    private WindowEvent Finger(WindowEventKind kind, in SDL_TouchFingerEvent touch)
    {
        // Looks for the finger's own place, then for a free one, and only then lengthens the list.
        // With A at 0 and B at 1, lifting A frees 0; a new finger C takes 0 while B keeps 1.
        // Places are never removed, since that would renumber the fingers still down.
        var id = _fingers.IndexOf(touch.fingerID);
        if (id < 0 && (id = _fingers.IndexOf(null)) < 0)
        {
            id = _fingers.Count;
            _fingers.Add(null);
        }
        // A lifted or cancelled finger gives up its place, but the event still carries the id it
        // had.
        _fingers[id] = kind is WindowEventKind.PointerDown or WindowEventKind.PointerMove ? touch.fingerID : null;
        // Finger positions are fractions of the window from 0 to 1, so they scale by Size directly
        // and need no density.
        return new(kind) { PointerId = id, Position = new Vector2(touch.x, 1 - touch.y) * Size, Pressure = touch.pressure };
    }
}
