/*
 * Receives canvas events in OnEvent and passes each to at most one delegate field, which two
 * private switches look up by kind. Callers obtain the listener through Get and assign the fields
 * they need. Kinds outside Forwarded go to the base trigger instead, and destruction clears the
 * fields.
 */
namespace VorlanEngine;

/// <summary>Hands its object's pointer and selection events to delegates, which replace the trigger's entries for them.</summary>
public class EventTriggerListener : EventTrigger
{
    /// <summary>
    /// A kind that gets a delegate in the switches below must be covered here too, or the base
    /// trigger would handle it as well.
    /// </summary>
    private const CanvasEvents Forwarded = CanvasEvents.Hovering | CanvasEvents.Pressing | CanvasEvents.Dragging
        | CanvasEvents.Drop | CanvasEvents.Select | CanvasEvents.StillSelected;

    /// <summary>Not called while more than one finger is on the screen.</summary>
    public VoidDelegate? OnClick;

    /// <summary>
    /// Plain fields, not events: assigning with = drops earlier subscribers, while += adds to them.
    /// </summary>
    public VoidDelegate? OnSelectEvent, OnUpdateSelect;
    public EventDelegate? OnDown, OnUp, OnEnter, OnExit, OnDragBegin, OnDragEvent, OnDragEnd, OnDropEvent;

    public delegate void VoidDelegate(SceneObject sceneObject);

    public delegate void EventDelegate(SceneObject sceneObject, PointerEvent eventData);

    public delegate void ClickEffectDelegate();

    /// <summary>
    /// Adds to the base's kinds rather than replacing them, so the trigger's entries for other
    /// kinds keep working.
    /// </summary>
    public override CanvasEvents Listens => base.Listens | Forwarded;

    /// <summary>The object's listener, added if it has none. The further arguments have no effect.</summary>
    public static EventTriggerListener? Get(SceneObject? sceneObject, float time = 0, bool play_ani = false, float scale = 1)
    {
        // Callers must allow for a null result before they assign delegates.
        if (sceneObject.IsAlive())
            return sceneObject.GetOrAddComponent<EventTriggerListener>();
        Log.Warning("EventTriggerListener.Get: the scene instance is null.");
        return null;
    }

    public override void OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        // Forwarded kinds skip the base even when no delegate is set for them.
        if ((kind & Forwarded) == 0)
            base.OnEvent(kind, pointer);
        PlainDelegateFor(kind)?.Invoke(SceneObject);
        PointerDelegateFor(kind)?.Invoke(SceneObject, pointer);
    }

    protected override void OnDestroy()
    {
        // Lets go of the subscribers, so that a reference to the destroyed listener does not keep
        // their targets alive.
        OnClick = OnSelectEvent = OnUpdateSelect = null;
        OnDown = OnUp = OnEnter = OnExit = OnDragBegin = OnDragEvent = OnDragEnd = OnDropEvent = null;
    }

    /// <summary>
    /// Leaves the mouse out, so a mouse click with no finger down counts 0 and passes the limit in
    /// PlainDelegateFor.
    /// </summary>
    private static int CountFingers()
    {
        var fingers = 0;
        foreach (var pointer in Input.AllPointers)
            fingers += pointer.IsMouse ? 0 : 1;
        return fingers;
    }

    /// <summary>
    /// Fingers are counted when the click arrives. With two down it finds no delegate, and it is
    /// not delivered later.
    /// </summary>
    private VoidDelegate? PlainDelegateFor(CanvasEvents kind) => kind switch
    {
        CanvasEvents.Click when CountFingers() <= 1 => OnClick,
        CanvasEvents.Select => OnSelectEvent,
        CanvasEvents.StillSelected => OnUpdateSelect,
        _ => null,
    };

    private EventDelegate? PointerDelegateFor(CanvasEvents kind) => kind switch
    {
        CanvasEvents.Down => OnDown,
        CanvasEvents.Up => OnUp,
        CanvasEvents.Enter => OnEnter,
        CanvasEvents.Exit => OnExit,
        CanvasEvents.DragStart => OnDragBegin,
        CanvasEvents.Drag => OnDragEvent,
        CanvasEvents.DragEnd => OnDragEnd,
        CanvasEvents.Drop => OnDropEvent,
        _ => null,
    };
}
