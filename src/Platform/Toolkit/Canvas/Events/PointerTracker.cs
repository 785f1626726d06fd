/*
 * Turns one pointer's state into canvas events, frame by frame. Follow first finds what is under
 * the pointer and sends Enter and Exit, then handles press or drag, wheel and release, which all
 * look for listeners from the hit that was just stored. Press remembers who takes the click, the
 * press and the drag, and Release clears them, so these objects get their later events even when
 * the pointer has moved off them. One PointerEvent is refilled and passed to every listener.
 */
namespace Vorlan.Platform;

/// <summary>Follows one pointer over the canvases: what it is over, what it pressed, and what it drags.</summary>
internal sealed class PointerTracker
{
    /// <summary>In inches. A finger that moves less is still tapping.</summary>
    private const float DragThreshold = 0.05f, LeastDragPixels = 6;

    private readonly PointerEvent _event = new();
    private List<SceneObject> _over = [], _wasOver = [];
    private SceneObject? _pressed, _clickable, _draggable;
    private int? _arrangement;

    /// <summary>Null once its finger has left, when it is free for the next.</summary>
    public int? PointerId { get; private set; }

    public void Follow(in Pointer pointer)
    {
        var isResting = pointer.Delta == default && pointer.Phase is PointerPhase.Hovering or PointerPhase.Held;
        (PointerId, _event.PointerId, _event.PressPosition) = (pointer.Id, pointer.Id, pointer.PressPosition);
        (_event.Position, _event.Delta, _event.Wheel) = (pointer.Position, pointer.Delta, pointer.Wheel);
        // A claimed pointer is over nothing, but what it pressed earlier still gets Drag and Up.
        // Forgetting the arrangement forces a new hit test once the claim ends, even if the
        // pointer rests.
        if (pointer.IsClaimed)
        {
            _arrangement = null;
            MoveOver(null);
        }
        else if (!isResting || pointer.Wheel != default || _arrangement != CanvasService.Current.Arrangement)
        {
            _arrangement = CanvasService.Current.Arrangement;
            MoveOver(EventSystem.HitAt(pointer.Position)?.SceneObject);
        }

        if (pointer.Phase == PointerPhase.Pressed)
            Press();
        else if (pointer.Delta != default)
            Drag();
        if (pointer.Wheel != default)
            Send(ListenerOf(CanvasEvents.Scroll), CanvasEvents.Scroll);
        if (pointer.Phase is PointerPhase.Released or PointerPhase.Cancelled)
            Release(wasCancelled: pointer.Phase == PointerPhase.Cancelled);

        // This comes after Release, which still needs the hit for Click and Drop. A lifted finger
        // then leaves everything it was over, and its tracker becomes free.
        if (!pointer.IsDown && !pointer.IsMouse)
        {
            MoveOver(null);
            PointerId = null;
        }
    }

    private void MoveOver(SceneObject? hit)
    {
        _event.Hit = hit;

        // The mouse's other buttons are where the main one is, which does the entering and leaving.
        if (!_event.IsPrimary)
            return;
        (_over, _wasOver) = (_wasOver, _over);
        for (var above = hit?.Transform; above is not null; above = above.Parent)
            _over.Add(above.SceneObject);
        SendToEach(_wasOver, except: _over, CanvasEvents.Exit);
        SendToEach(_over, except: _wasOver, CanvasEvents.Enter);
        _wasOver.Clear();
    }

    private void Press()
    {
        _clickable = ListenerOf(CanvasEvents.Click);
        _pressed = ListenerOf(CanvasEvents.Pressing);
        _draggable = ListenerOf(CanvasEvents.Dragging);
        if (_event.IsPrimary)
            EventSystem.Selected = ListenerOf(CanvasEvents.Selecting);
        Send(_pressed, CanvasEvents.Down);
    }

    private void Drag()
    {
        if (_draggable is not null && _event.Dragged is null)
        {
            // The distance counts from the press, so slow movement adds up. At 96 dots per inch
            // the limit is 6 pixels, as 4.8 is too few; at 400 it is 20.
            if (Vector2.Distance(_event.Position, _event.PressPosition) < Math.Max(Display.Dpi * DragThreshold, LeastDragPixels))
                return;

            // A list that starts to scroll lets go of the button in it.
            if (_pressed != _draggable)
            {
                Send(_pressed, CanvasEvents.Up);
                _pressed = _clickable = null;
            }
            Send(_event.Dragged = _draggable, CanvasEvents.DragStart);
        }
        Send(_event.Dragged, CanvasEvents.Drag);
    }

    /// <summary>
    /// The order is Up, Click, Drop, DragEnd, and the dragged object is cleared last so that the
    /// listeners can read it. A cancelled pointer sends only Up and DragEnd.
    /// </summary>
    private void Release(bool wasCancelled)
    {
        Send(_pressed, CanvasEvents.Up);
        if (!wasCancelled && _clickable == ListenerOf(CanvasEvents.Click))
            Send(_clickable, CanvasEvents.Click);
        if (!wasCancelled && _event.Dragged is not null)
            Send(ListenerOf(CanvasEvents.Drop), CanvasEvents.Drop);
        Send(_event.Dragged, CanvasEvents.DragEnd);
        _pressed = _clickable = _draggable = _event.Dragged = null;
    }

    private SceneObject? ListenerOf(CanvasEvents kinds) => EventSystem.FindListener(_event.Hit, kinds);

    private void Send(SceneObject? target, CanvasEvents kind) => EventSystem.Send(target, kind, _event);

    private void SendToEach(List<SceneObject> targets, List<SceneObject> except, CanvasEvents kind)
    {
        foreach (var target in targets)
        {
            if (!except.Contains(target))
                Send(target, kind);
        }
    }
}
