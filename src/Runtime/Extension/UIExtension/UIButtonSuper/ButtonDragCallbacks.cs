/// <summary>
/// Declares the callbacks for a button drag's start, movement and end.
/// </summary>
public delegate void ButtonBeginDragCallback(PointerEvent eventData);

public delegate void ButtonDragCallback(PointerEvent eventData);

public delegate void ButtonEndDragCallback(PointerEvent eventData);
