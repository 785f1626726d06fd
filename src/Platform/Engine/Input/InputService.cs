/*
 * Turns the window's queue of events into the pointer and keyboard state that Input exposes for
 * one frame. In the input phase Run first ages the three states, then applies events in order
 * until one does not fit, and last shares the pointers out between overlays and game. The event
 * that did not fit is tried first in the next frame, which keeps the order. Focus loss and pausing
 * let go of whatever is held down before the engine hears of them.
 */
namespace Vorlan.Platform;

/// <summary>Reads the window's events at the beginning of each frame.</summary>
internal sealed class InputService : EngineService
{
    /// <summary>
    /// The event that the last frame refused. TakeEvent offers it again before it asks the window,
    /// so at most one waits here.
    /// </summary>
    private WindowEvent? _heldBack;

    public IWindow Window { get; } = Engine.Current.Options.Window;
    public PointerState Pointers { get; } = new();
    public PointerState OtherButtons { get; } = new();
    public KeyboardState Keyboard { get; } = new();
    public int SleepTimeout { get; set; } = Display.SystemSleepTimeout;

    protected override int Order => int.MinValue;

    public void SetTextArea(Rect? area)
    {
        Window.TextArea = area;
        // BeginFrame keeps the composition, so without this the unfinished text would outlive the
        // editing.
        if (area is null)
            Keyboard.Composition = "";
    }

    protected override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Input)
            return;
        Pointers.BeginFrame();
        OtherButtons.BeginFrame();
        Keyboard.BeginFrame();

        // The game sits out the frame in which it is resumed, so what follows the resumption waits for the next.
        var wasPaused = Engine.Current.IsPaused;
        while ((!wasPaused || Engine.Current.IsPaused) && TakeEvent() is { } next)
        {
            _heldBack = TryApply(next) ? null : next;
            if (_heldBack is not null)
                break;
        }
        Pointers.ApplyClaims();
        OtherButtons.ApplyClaims();
    }

    private WindowEvent? TakeEvent() => _heldBack ?? (Window.TryTakeEvent(out var next) ? next : null);

    private bool TryApply(in WindowEvent next)
    {
        switch (next.Kind)
        {
            case WindowEventKind.KeyDown or WindowEventKind.KeyUp or WindowEventKind.Text or WindowEventKind.Composition:
                return Keyboard.TryApply(next);
            case WindowEventKind.FocusGained or WindowEventKind.FocusLost:
                if (next.Kind == WindowEventKind.FocusLost && !TryLetGo())
                    return false;
                Engine.Current.ReportFocus(next.Kind == WindowEventKind.FocusGained);
                return true;
            case WindowEventKind.Paused or WindowEventKind.Resumed:
                if (next.Kind == WindowEventKind.Paused && !TryLetGo())
                    return false;
                Engine.Current.ReportSuspended(next.Kind == WindowEventKind.Paused);
                return true;
            case WindowEventKind.LowMemory:
                Engine.Current.ReportLowMemory();
                return true;
            case WindowEventKind.Close:
                Engine.Current.RequestQuit();
                return true;
            default:
                // Ids -2 and -3 are the right and middle buttons; the mouse's -1 and the fingers
                // from 0 go to Pointers.
                return next.PointerId < Pointer.MouseId ? OtherButtons.TryApply(next) : TryApplyToPointer(next);
        }
    }

    private bool TryApplyToPointer(in WindowEvent next)
    {
        if (!Pointers.TryApply(next))
            return false;
        if (next is { Kind: WindowEventKind.PointerMove, PointerId: Pointer.MouseId })
        {
            // The move is repeated under each button's id, so that a drag with one follows the
            // mouse. These ids are already listed, so nothing is added while the span is walked.
            foreach (var button in OtherButtons.All)
                OtherButtons.TryApply(next with { PointerId = button.Id });
        }
        return true;
    }

    /// <summary>A window that the user has left never hears of what they let go elsewhere.</summary>
    private bool TryLetGo()
    {
        Keyboard.Down.Clear();
        // This can run twice for one event: if Pointers cancels and OtherButtons refuses, the
        // retry in the next frame finds the first already let go.
        return Pointers.TryCancelAll() && OtherButtons.TryCancelAll();
    }
}
