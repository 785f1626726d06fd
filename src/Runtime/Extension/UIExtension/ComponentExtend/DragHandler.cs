namespace VorlanEngine;

/// <summary>Reports the drags of a finger or the mouse's main button, each with the world point under it.</summary>
public class DragHandler : Component, ICanvasListener
{
    private bool _isOnDrag;

    public event OnDragEvent? onBeginDrag, onDrag, onEndDrag;

    CanvasEvents ICanvasListener.Listens => CanvasEvents.Dragging;

    /// <summary>The object's handler, added if it has none.</summary>
    public static DragHandler Get(SceneObject sceneObject) => sceneObject.GetOrAddComponent<DragHandler>();

    void ICanvasListener.OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        if (!pointer.IsPrimary || (kind == CanvasEvents.DragEnd && !_isOnDrag))
            return;
        _isOnDrag = kind != CanvasEvents.DragEnd;

        // A canvas's world is the screen, so in whatever plane the parent lies the point under the pointer has its X and Y.
        var raised = kind == CanvasEvents.DragStart ? onBeginDrag : kind == CanvasEvents.Drag ? onDrag : onEndDrag;
        raised?.Invoke(new(pointer.Position, 0), pointer);
    }
}
