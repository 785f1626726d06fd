/*
 * Follows one press at a time from its start to its release. Update first lets Follow carry on
 * with the pointer that has the grip; without one it looks for hovering, the wheel and a new
 * press, for which Press picks the grip. The query methods then compare the ids of nodes with what
 * was found. Clicks, hovering and scroll distances last until the next Update, while the grip
 * belongs to the press.
 */
namespace Vorlan.Platform;

/// <summary>Turns the mouse, or the first finger down, into clicks, drags and scrolling of the windows last drawn.</summary>
internal sealed class GuiPointer
{
    private const float DragThreshold = 6, WheelStep = 48;

    private Grip _grip;
    private int _pointerId;
    private GuiWindow? _window;
    /// <summary>
    /// Ids and not nodes, because a window reuses its node objects for whatever the next pass adds.
    /// </summary>
    private int? _control, _view, _clicked, _hovered;
    private (int View, float Distance) _scroll;

    // Measured at the press, so that a control which moves or scales its own window does not slip from under the pointer.
    private Rect _sliderPixels;
    private Vector2 _cornerAtPress, _position, _pressPosition;
    private float _scrollPerPixel;

    /// <summary>
    /// Control is the grip of a press until a better one is found, even on empty ground, and the
    /// only one that can end in a click.
    /// </summary>
    private enum Grip
    {
        None,
        Control,
        Slider,
        Scroll,
        Window,
    }

    /// <summary>
    /// A track from pixel 100 that is 200 wide gives 0.25 at pixel 150. The least width of 1
    /// prevents a division by zero.
    /// </summary>
    public float SliderPosition => Math.Clamp((_position.X - _sliderPixels.X) / Math.Max(1, _sliderPixels.Width), 0, 1);

    public bool HasClicked(GuiNode node) => node.Id == _clicked;

    public bool IsHolding(GuiNode node) => node.Id == _control;

    public bool IsOver(GuiNode node) => node.Id == _hovered;

    public float ScrollOf(GuiNode view) => view.Id == _scroll.View ? _scroll.Distance : 0;

    /// <summary>Where the user has dragged the window's corner to, while that is going on.</summary>
    public Vector2? DraggedCorner(GuiWindow window) => _grip == Grip.Window && _window == window && _position != _pressPosition
        ? _cornerAtPress + window.ToUnits(_position) - window.ToUnits(_pressPosition)
        : null;

    /// <param name="windows">Those of the last frame, bottom to top.</param>
    public void Update(List<GuiWindow> windows)
    {
        (_clicked, _hovered, _scroll) = (null, null, default);
        var isGripping = false;
        foreach (var pointer in Input.AllPointers)
        {
            if (_grip != Grip.None && pointer.Id == _pointerId && pointer.Phase is PointerPhase.Held or PointerPhase.Released)
            {
                // A window that was not among those last drawn loses the grip, and no click
                // follows.
                isGripping = _window is { } held && windows.Contains(held) && Follow(pointer, held);
                break;
            }
        }

        // A grip shuts out hovering, the wheel and other pointers. A press that has just ended
        // goes on below, so the mouse can hover again in the same update.
        if (isGripping)
            return;
        (_grip, _control) = (Grip.None, null);
        foreach (var pointer in Input.AllPointers)
        {
            if (_grip != Grip.None || !pointer.IsClaimed || TopmostAt(windows, pointer.Position) is not { } window)
                continue;

            var (control, view) = window.Find(window.ToUnits(pointer.Position));
            if (pointer.IsMouse)
                _hovered = control?.Id;
            if (view is not null && pointer.Wheel.Y != 0)
                _scroll = (view.Id, -pointer.Wheel.Y * WheelStep);
            if (pointer.Phase == PointerPhase.Pressed)
                Press(pointer, window, control, view);
        }
    }

    private static GuiWindow? TopmostAt(List<GuiWindow> windows, Vector2 pixel)
    {
        // Backwards, because the topmost window is the last. Each has its own scale, so the pixel
        // is converted for each.
        for (var index = windows.Count - 1; index >= 0; index--)
        {
            if (windows[index].Area.Contains(windows[index].ToUnits(pixel)))
                return windows[index];
        }

        return null;
    }

    private void Press(Pointer pointer, GuiWindow window, GuiNode? control, GuiNode? view)
    {
        var point = window.ToUnits(pointer.Position);
        (_pointerId, _window, _position, _pressPosition) = (pointer.Id, window, pointer.Position, pointer.Position);
        (_grip, _control, _view) = (Grip.Control, control?.Id, view is { ScrollEnd: > 0 } ? view.Id : null);
        // Pixels count upwards, so dragging up scrolls further down and the content goes with the
        // pointer.
        _scrollPerPixel = 1 / window.Scale;
        if (control is { Kind: GuiKind.Slider })
        {
            (_grip, _sliderPixels) = (Grip.Slider, window.ToPixels(control.SliderTrack));
        }
        else if (view is { ScrollEnd: > 0 } && view.ScrollTrack.Contains(point))
        {
            var thumb = view.ScrollThumb;
            // With 400 units of content in a view of 100, the thumb is 25 high and has 75 to
            // travel for a ScrollEnd of 300, so each unit scrolls 4.
            var perUnit = view.ScrollEnd / (view.Area.Height - thumb.Height);
            (_grip, _scrollPerPixel) = (Grip.Scroll, -perUnit / window.Scale);
            // A press beside the thumb scrolls by the distance that brings its centre to the
            // pointer, and the drag goes on from there.
            if (!thumb.Contains(point))
                _scroll = (view.Id, (point.Y - thumb.Center.Y) * perUnit);
        }
        else if (control is null && window.Handle.Contains(point - window.Area.Min))
        {
            (_grip, _cornerAtPress) = (Grip.Window, window.Area.Min);
        }
    }

    /// <summary>False once the press has ended in a click.</summary>
    private bool Follow(Pointer pointer, GuiWindow window)
    {
        _position = pointer.Position;
        var moved = pointer.Delta.Y;
        // Past the threshold a press becomes a scroll and gives up its click. The whole way since
        // the press counts, so the content does not lag behind by the threshold.
        if (_grip == Grip.Control && _view is not null && Math.Abs(_position.Y - _pressPosition.Y) > DragThreshold * window.Scale)
            (_grip, _control, moved) = (Grip.Scroll, null, _position.Y - _pressPosition.Y);
        if (_grip == Grip.Scroll && _view is { } view)
            _scroll = (view, moved * _scrollPerPixel);
        // Other grips last through the update of the release, so that its final movement still
        // counts.
        if (_grip != Grip.Control || pointer.Phase != PointerPhase.Released)
            return true;

        // A click needs the release over the control that was pressed. On empty ground both ids
        // are null, and so is the click.
        if (window.Find(window.ToUnits(_position)).Control?.Id == _control)
            _clicked = _control;
        return false;
    }
}
