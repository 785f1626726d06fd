/// <summary>
/// UIButtonSuper calls this with the pointer that starts a drag.
/// </summary>
public delegate void ButtonBeginDragCallback(PointerEvent eventData);
