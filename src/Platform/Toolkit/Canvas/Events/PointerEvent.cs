namespace Vorlan.Platform;

/// <summary>A finger or a mouse button as a listener sees it. Positions are pixels from the screen's bottom left.</summary>
public sealed class PointerEvent
{
    internal PointerEvent()
    {
    }

    /// <summary>Fingers count from 0; the mouse's buttons are -1 (the main one), -2 and -3.</summary>
    public int PointerId { get; internal set; } = Pointer.MouseId;

    /// <summary>Whether it is a finger or the mouse's main button.</summary>
    public bool IsPrimary => PointerId >= Pointer.MouseId;

    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Notches that the wheel turned; Y is positive away from the user.</summary>
    public Vector2 Wheel { get; internal set; }

    /// <summary>The object of the frontmost graphic under it.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that it is dragging, for the one that takes the drop.</summary>
    public SceneObject? Dragged { get; internal set; }
}
