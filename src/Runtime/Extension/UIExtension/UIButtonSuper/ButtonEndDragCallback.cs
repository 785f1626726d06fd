/// <summary>
/// UIButtonSuper calls this with the pointer whose drag has ended.
/// </summary>
public delegate void ButtonEndDragCallback(PointerEvent eventData);
