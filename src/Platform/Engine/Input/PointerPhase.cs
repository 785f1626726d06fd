namespace Vorlan.Platform;

public enum PointerPhase
{
    /// <summary>The mouse, with its button up.</summary>
    Hovering,

    /// <summary>Went down in this frame.</summary>
    Pressed,

    /// <summary>Is still down, moving or not.</summary>
    Held,

    /// <summary>Came up in this frame.</summary>
    Released,

    /// <summary>Was taken away in this frame, as when the window loses focus: it ends a drag, but is no click.</summary>
    Cancelled,
}
