/// <summary>A cover that lets presses through to what lies beneath it, but only within a target's rectangle.</summary>
public class UIPassEventImage : Graphic, ICanvasListener
{
    /// <summary>Runs after a click inside the target or, with <see cref="bClickAnyWhere"/>, after any.</summary>
    public Action? OnClickAction;

    [SceneData] public RectangleTransform? TargetTransform;

    /// <summary>When set, nothing is passed on.</summary>
    [SceneData] public bool bClickAnyWhere;

    private readonly Dictionary<int, SceneObject> _pressedBeneath = [];

    CanvasEvents ICanvasListener.Listens => CanvasEvents.Pressing;

    void ICanvasListener.OnEvent(CanvasEvents kind, PointerEvent pointer)
    {
        // What was pressed must hear of the release wherever that happens, or it would stay held.
        if (kind == CanvasEvents.Up && _pressedBeneath.Remove(pointer.PointerId, out var pressed))
        {
            EventSystem.Send(pressed, kind, pointer);
            return;
        }

        var isInside = TargetTransform.IsAlive() && TargetTransform.Contains(pointer.Position);
        if (isInside && !bClickAnyWhere && PassOn(kind, pointer) is { } taker && kind == CanvasEvents.Down)
            _pressedBeneath[pointer.PointerId] = taker;
        if (kind == CanvasEvents.Click && (isInside || bClickAnyWhere))
            OnClickAction?.Invoke();
    }

    // Only downwards, so that two such covers cannot hand an event back and forth.
    private SceneObject? PassOn(CanvasEvents kind, PointerEvent pointer)
    {
        var hits = EventSystem.AllHitsAt(pointer.Position);
        foreach (var hit in hits[(hits.IndexOf(this) + 1)..])
        {
            if (hit.SceneObject != pointer.Hit && EventSystem.Send(hit.SceneObject, kind, pointer))
                return hit.SceneObject;
        }
        return null;
    }
}
