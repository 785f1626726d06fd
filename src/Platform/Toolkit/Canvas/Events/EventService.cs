/*
 * Runs the event system once per frame, in the Events phase: every pointer and extra mouse button
 * is followed by its own PointerTracker, and then the selected object is checked and told that it
 * is still selected. Presses change the selection through Select, as does code that sets
 * EventSystem.Selected.
 */
namespace Vorlan.Platform;

/// <summary>The event system's state in one engine.</summary>
internal sealed class EventService : EngineService
{
    private readonly List<PointerTracker> _trackers = [];
    private readonly List<Graphic> _hits = [];
    private readonly PointerEvent _noPointer = new();

    public SceneObject? Selected { get; private set; }

    public Graphic? HitAt(Vector2 pixel)
    {
        CanvasService.Current.FindHits(pixel, _hits);
        // FindHits lists from front to back. The list is shared between calls, so it is emptied
        // before returning.
        var front = _hits.Count > 0 ? _hits[0] : null;
        _hits.Clear();
        return front;
    }

    public void Select(SceneObject? target)
    {
        if (Selected == target)
            return;
        var before = Selected;
        Selected = target;
        EventSystem.Send(before, CanvasEvents.Deselect, _noPointer);
        // A listener may select something else while it hears Deselect. That inner call has then
        // sent its own events, so this one stops.
        if (Selected == target)
            EventSystem.Send(target, CanvasEvents.Select, _noPointer);
    }

    protected override void Run(FramePhase phase)
    {
        if (phase != FramePhase.Events)
            return;

        foreach (var pointer in Input.AllPointers)
            TrackerOf(pointer.Id).Follow(pointer);
        foreach (var button in Input.OtherButtons)
            TrackerOf(button.Id).Follow(button);
        if (!EventSystem.IsReachable(Selected) || Selected.FindInParents<Canvas>() is { IsShown: false })
            Select(null);
        EventSystem.Send(Selected, CanvasEvents.StillSelected, _noPointer);
    }

    private PointerTracker TrackerOf(int pointerId)
    {
        PointerTracker? free = null;
        foreach (var tracker in _trackers)
        {
            if (tracker.PointerId == pointerId)
                return tracker;
            // The search goes on after a free tracker is found, since a later one may already
            // follow this pointer.
            if (tracker.PointerId is null)
                free = tracker;
        }

        if (free is null)
            _trackers.Add(free = new());
        return free;
    }
}
