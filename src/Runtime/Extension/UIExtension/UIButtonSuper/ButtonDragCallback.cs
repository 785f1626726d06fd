/// <summary>
/// UIButtonSuper calls this for each drag event, after the drag sound.
/// </summary>
public delegate void ButtonDragCallback(PointerEvent eventData);
