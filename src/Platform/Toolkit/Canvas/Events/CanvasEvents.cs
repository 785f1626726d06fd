namespace Vorlan.Platform;

/// <summary>What can happen to an object on a canvas. A listener is told of one at a time, and asks for any set.</summary>
[Flags]
public enum CanvasEvents
{
    None = 0,

    /// <summary>A pointer came over the object or one below it.</summary>
    Enter = 1 << 0,

    Exit = 1 << 1,
    Down = 1 << 2,

    /// <summary>Goes to the object that was pressed, wherever the pointer is, and early if another takes the drag.</summary>
    Up = 1 << 3,

    /// <summary>The pointer went down and came up over the same listener.</summary>
    Click = 1 << 4,

    DragStart = 1 << 5,
    Drag = 1 << 6,
    DragEnd = 1 << 7,

    /// <summary>A drag ended over the object.</summary>
    Drop = 1 << 8,

    Scroll = 1 << 9,
    Select = 1 << 10,

    /// <summary>Sent in every frame to the selected object.</summary>
    StillSelected = 1 << 11,

    Deselect = 1 << 12,

    Hovering = Enter | Exit,
    Pressing = Down | Up | Click,
    Dragging = DragStart | Drag | DragEnd,
    Selecting = Select | StillSelected | Deselect,
}
