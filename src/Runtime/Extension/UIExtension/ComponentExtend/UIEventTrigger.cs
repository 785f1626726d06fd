/*
 * Routes an object's canvas events to public delegate fields. Callers obtain the component through
 * Get and set the fields they need; OnEvent then invokes the one that DelegateFor picks, and an
 * unset field drops the event.
 */
using VorlanEngine;

/// <summary>Hands its object's presses, drags and drops to delegates.</summary>
public class UIEventTrigger : Component, ICanvasListener
{
    /// <summary>
    /// Plain fields, so += adds a listener while = replaces those already there.
    /// </summary>
    public EventDataDelegate? onDown, onUp, onClick, onBeginDrag, onDrag, onEndDrag, onDrop;

    public delegate void VoidDelegate(SceneObject sceneObject);

    public delegate void EventDataDelegate(PointerEvent eventData);

    CanvasEvents ICanvasListener.Listens => CanvasEvents.Pressing | CanvasEvents.Dragging | CanvasEvents.Drop;

    /// <summary>The object's trigger, added if it has none.</summary>
    public static UIEventTrigger Get(SceneObject sceneObject) => sceneObject.GetOrAddComponent<UIEventTrigger>();

    void ICanvasListener.OnEvent(CanvasEvents kind, PointerEvent pointer) => DelegateFor(kind)?.Invoke(pointer);

    /// <summary>
    /// The last arm takes whatever is not named above it, so a kind added to Listens needs its own
    /// arm or it would reach onDrop.
    /// </summary>
    private EventDataDelegate? DelegateFor(CanvasEvents kind) => kind switch
    {
        CanvasEvents.Down => onDown,
        CanvasEvents.Up => onUp,
        CanvasEvents.Click => onClick,
        CanvasEvents.DragStart => onBeginDrag,
        CanvasEvents.Drag => onDrag,
        CanvasEvents.DragEnd => onEndDrag,
        _ => onDrop,
    };
}
